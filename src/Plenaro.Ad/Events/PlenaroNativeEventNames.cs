namespace Plenaro.Ad;

/// <summary>The names of the platform's events. Case matters.</summary>
static class PlenaroNativeEventNames
{
    public const string Show = "show";
    public const string Click = "click";
    public const string Close = "close";
    public const string Reward = "reward";
    public const string Skip = "skip";
}
