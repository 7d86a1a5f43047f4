namespace Keldmark4.Online;

/// <summary>How the clients reach the online service, and how they stop waiting for it.</summary>
static class OnlineCalls
{
    public const string Unavailable = "SDK unavailable";
    public const string ProfileScope = "public_profile";
    public const string FriendsScope = "user_friends";

    public static IOnlineService Service => App.Service<IOnlineService>() ?? throw new InvalidOperationException(Unavailable);

    /// <summary>The task's outcome, or a time-out after some real time. The call itself
    /// goes on, and may still take effect.</summary>
    public static async Task<T> Within<T>(Task<T> task, float seconds, string timeoutMessage)
    {
        if (!task.IsCompleted && await Task.WhenAny(task, Clock.RealDelay(seconds)) != task)
        {
            Observe(task);
            throw new TimeoutException(timeoutMessage);
        }

        return await task;
    }

    static async void Observe(Task abandoned)
    {
        try
        {
            await abandoned;
        }
        catch (Exception)
        {
            // The caller has already reported the time-out; a late failure would only confuse.
        }
    }
}
