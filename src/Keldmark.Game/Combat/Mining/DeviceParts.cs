namespace Keldmark4.Combat;

/// <summary>A device keeps one switched-off original of each of its moving parts.</summary>
static class DeviceParts
{
    public static T ActiveCopy<T>(this T original, Component device) where T : Component
    {
        var copy = original.Clone(device.Owner);
        copy.Owner.SetActive(true);
        return copy;
    }
}
