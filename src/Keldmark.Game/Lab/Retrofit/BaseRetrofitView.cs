namespace Keldmark4.Lab;

/// <summary>The base's retrofitted look.</summary>
public sealed class BaseRetrofitView : Component
{
    public void Refresh()
    {
        // PENDING
    }
}
