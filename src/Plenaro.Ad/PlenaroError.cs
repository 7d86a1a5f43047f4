namespace Plenaro.Ad;

/// <summary>Why an initialisation or a load failed.</summary>
public sealed class PlenaroError(string? code, string? message, string? adapter = null, string? network = null)
{
    public string Code { get; } = string.IsNullOrEmpty(code) ? "unknown" : code;

    public string Message { get; } = message ?? "";

    public string? Adapter { get; } = adapter;

    public string? Network { get; } = network;

    public override string ToString() => $"PlenaroError(Code={Code}, Message={Message}, Adapter={Adapter}, Network={Network})";
}
