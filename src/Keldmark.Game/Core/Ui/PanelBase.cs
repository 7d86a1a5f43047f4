namespace Keldmark4.Core;

/// <summary>The base of pop-up panels: they pop in when shown and are destroyed when closed.</summary>
public class PanelBase : Component
{
    internal const float PopInSeconds = 0.15f;

    public virtual void CloseButtonClick() => Owner.Destroy();

    public void FadeIn()
    {
        Owner.SetScale(0);
        Owner.TweenScale(1, PopInSeconds).Unscaled();
        Owner.GrowsInFor(PopInSeconds);
    }

    public void ReportBugButton() => App.OpenLink(LinkSettings.Current.problemReportUrl);

    protected override void OnEnable() => FadeIn();
}
