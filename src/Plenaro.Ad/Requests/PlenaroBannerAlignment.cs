namespace Plenaro.Ad;

/// <summary>The screen edge that a banner keeps to. The platform receives the number.</summary>
public enum PlenaroBannerAlignment
{
    Top = 0,
    Bottom = 1,
}
