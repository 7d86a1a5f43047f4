namespace Keldmark4.Core;

/// <summary>The languages. Their names head the string table's columns and are stored in the preferences.</summary>
public enum Lang
{
    en,
    zh,
    ru,
    ptbr,
    es,
    de,
    ja,
    fr,
    pl,
    ko,
    zhTW,
    it,
}
