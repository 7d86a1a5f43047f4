namespace Keldmark.Desktop;

/// <summary>How the local ad network meets a request.</summary>
public enum LocalAdAnswer
{
    Succeed,

    /// <summary>Reports a failure shortly afterwards.</summary>
    Fail,

    /// <summary>The call itself throws.</summary>
    Throw,

    /// <summary>Holds its answer back until told to succeed or fail.</summary>
    Silence,
}
