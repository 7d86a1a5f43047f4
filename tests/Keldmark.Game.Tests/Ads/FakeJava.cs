/*
 * Plays both the Java runtime and the objects it hands out, so that the ad code runs without a
 * device. A call is written to Calls as text and answered from Results, and a listener among its
 * arguments is kept for AnswerLoad to invoke later. LoadVideo joins these into one whole load:
 * request, answer, game step, ad.
 */
using Plenaro.Ad;

namespace Keldmark4.Tests.Ads;

/// <summary>A Java side that notes each call and answers a load only when told to, from a thread of its own.</summary>
sealed class FakeJava : IJavaRuntime, IJavaObject
{
    /// <summary>
    /// Null until a call passes a proxy, so a load has to be requested before AnswerLoad.
    /// </summary>
    IJavaProxy? listener;

    public List<string> Calls { get; } = [];

    /// <summary>By method name. An exception is thrown.</summary>
    public Dictionary<string, object?> Results { get; } = new()
    {
        ["initialize"] = true,
        ["showAd"] = true,
        ["isAdValid"] = true,
        ["loadRewardVideoAd"] = "video",
        ["loadBannerAd"] = "banner",
    };

    public static void OnOtherThread(Action action)
    {
        var thread = new Thread(action.Invoke);
        thread.Start();
        // Waiting here keeps tests in a fixed order while the action still sees a foreign thread.
        thread.Join();
    }

    public static void Send(string message) => World.Find<PlenaroAdEventRouter.PlenaroAdEventReceiver>()!.OnNativeEvent(message);

    public GameDriver Start() => GameDriver.FirstLaunch(new() { Prepare = () => App.Provide<IJavaRuntime>(this) });

    public void AnswerLoad(string method, params object?[] arguments) => OnOtherThread(() => listener!.Invoke(method, arguments));

    public PlenaroRewardVideoAd LoadVideo(GameDriver game, PlenaroAdRequest request)
    {
        PlenaroRewardVideoAd? ad = null;
        PlenaroAdNative.Create().LoadRewardVideoAd(request, loaded => ad = loaded, null);
        AnswerLoad("onSuccess");
        // The answer came on another thread, so the callback must wait for the next game step.
        Assert.Null(ad);
        game.Step();
        return ad!;
    }

    public IJavaObject FindClass(string className) => this;

    public IJavaObject NewObject(string className) => new Json();

    public IJavaObject? CurrentActivity() => this;

    public void Call(string method, params object?[] arguments) => Call<object>(method, arguments);

    public T? Call<T>(string method, params object?[] arguments)
    {
        // A call without a proxy keeps the earlier listener, so other calls may come between a
        // load and its answer.
        listener = arguments.OfType<IJavaProxy>().FirstOrDefault() ?? listener;
        var values = arguments.Where(argument => argument is not IJavaProxy).Select(argument => argument ?? "null");
        // Noted before the result is looked up, so a call that throws is listed too. Proxies are
        // left out and a null is spelled out: "a" and null give method(a|null).
        Calls.Add($"{method}({string.Join("|", values)})");
        // An unknown method, or a result that is not a T, answers with default, such as false or
        // null.
        return Results.GetValueOrDefault(method) switch
        {
            Exception fault => throw fault,
            T result => result,
            _ => default,
        };
    }

    public void Dispose()
    {
    }

    sealed class Json : IJavaObject
    {
        readonly List<string> entries = [];

        /// <summary>
        /// The value's runtime type is kept, so 7 as an int reads "n=7:Int32" and differs from a
        /// long. A null value throws.
        /// </summary>
        public void Call(string method, params object?[] arguments) =>
            entries.Add($"{arguments[0]}={arguments[1]}:{arguments[1]!.GetType().Name}");

        public T? Call<T>(string method, params object?[] arguments) => throw new NotSupportedException();

        public void Dispose()
        {
        }

        public override string ToString() => string.Join(" ", entries);
    }
}
