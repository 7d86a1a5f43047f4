namespace Keldmark4.Core;

/// <summary>The two steps of rebuilding a list of cells from a hidden template.</summary>
public static class CellLists
{
    /// <summary>A copy of a template under the template's own parent, as hidden or shown as the template is.</summary>
    public static T CloneBeside<T>(this T template) where T : Component => template.Clone(template.Owner.Parent);

    /// <summary>Destroys the cells and empties the list. They are hidden first, so that layouts close the gaps at once.</summary>
    public static void DestroyAll<T>(this List<T> cells) where T : Component
    {
        foreach (var cell in cells.Where(cell => cell.Exists()))
        {
            cell.Owner.SetActive(false);
            cell.Owner.Destroy();
        }

        cells.Clear();
    }
}
