using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>The retrofit styles and their texts.</summary>
public static class BaseRetrofitCatalog
{
    /// <summary>The table's text for a key or, when the table lacks it, the side of the pair for the current language.</summary>
    public static string Text(string key, string chinese, string english) => Bilingual.Get(key, chinese, english).Replace("\\n", "\n");

    // PENDING: Definition, All, Get, FoundationY
}
