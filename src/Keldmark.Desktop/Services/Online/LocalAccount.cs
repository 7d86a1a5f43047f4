using Keldmark4.Core;
using Keldmark4.Online;

namespace Keldmark.Desktop;

/// <summary>One of the local service's fixed accounts. Those in the same circle are friends.</summary>
public sealed record LocalAccount(string OpenId, string Letter, int Circle)
{
    public static IReadOnlyList<LocalAccount> All { get; } =
        [new("local-a", "A", 1), new("local-b", "B", 1), new("local-c", "C", 2)];

    public string Name => Bilingual.Pick("本地账号 ", "Local account ") + Letter;

    public static LocalAccount? Find(string? openId) => All.FirstOrDefault(account => account.OpenId == openId);

    public OnlineAccount ToOnline() => new(OpenId, Name);
}
