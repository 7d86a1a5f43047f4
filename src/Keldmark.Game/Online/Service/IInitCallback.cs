namespace Keldmark4.Online;

/// <summary>Hears how the online service's initialisation ended.</summary>
public interface IInitCallback
{
    void OnInitSuccess();

    void OnInitFailure(int code, string message);
}
