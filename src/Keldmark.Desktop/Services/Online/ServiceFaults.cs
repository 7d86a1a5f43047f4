using Keldmark4.Online;

namespace Keldmark.Desktop;

/// <summary>Makes calls of the local online service go wrong in the ways that a real one's can, until they are mended.</summary>
public sealed class ServiceFaults
{
    readonly Dictionary<ServiceCall, Exception> failures = [];
    readonly Dictionary<ServiceCall, TaskCompletionSource> hangs = [];
    readonly HashSet<ServiceCall> blanks = [];

    public void Fail(ServiceCall call, Exception? fault = null) =>
        failures[call] = fault ?? new IOException("The connection was lost.");

    public void ReturnCode(ServiceCall call, int code) => Fail(call, new OnlineServiceException(code));

    /// <summary>Holds the answer back. Logging an event and registering have no answer, so they cannot hang.</summary>
    public void Hang(ServiceCall call) => hangs.TryAdd(call, new());

    /// <summary>The call does nothing, and its task yields null.</summary>
    public void AnswerNothing(ServiceCall call) => blanks.Add(call);

    /// <summary>Lets the call work again; those that hang now go on.</summary>
    public void Mend(ServiceCall call)
    {
        failures.Remove(call);
        blanks.Remove(call);
        if (hangs.Remove(call, out var hang))
            hang.SetResult();
    }

    internal bool AnswersNothing(ServiceCall call) => blanks.Contains(call);

    internal Task WhileHung(ServiceCall call) => hangs.GetValueOrDefault(call)?.Task ?? Task.CompletedTask;

    /// <summary>For a call that reports through a callback: its service code, or 0. Any other failure is thrown.</summary>
    internal int CodeOrThrow(ServiceCall call) => failures.GetValueOrDefault(call) switch
    {
        null => 0,
        OnlineServiceException refusal => refusal.Code,
        var fault => throw fault,
    };

    internal void ThrowIfFailing(ServiceCall call)
    {
        if (failures.TryGetValue(call, out var fault))
            throw fault;
    }
}
