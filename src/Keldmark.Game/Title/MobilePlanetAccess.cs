namespace Keldmark4.Title;

/// <summary>Chooses between the touch and the desktop layout of the screens.</summary>
public static class MobilePlanetAccess
{
    public static bool IsMobile => true;
}
