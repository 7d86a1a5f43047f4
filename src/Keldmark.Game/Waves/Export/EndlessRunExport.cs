namespace Keldmark4.Waves;

/// <summary>The balancing record of an endless run.</summary>
public static class EndlessRunExport
{
    public static bool IsEndless => false; // PENDING

    public static void BeginWave() { } // PENDING

    public static Decision? BeginDecision(string kind, string selected, List<string>? candidates = null, int cost = 0) => null; // PENDING

    public static void CompleteDecision(Decision? decision) { } // PENDING

    public static void RecordSample(bool autoPlay) { } // PENDING

    public static void AddSettlementButton(UiText? heading) { } // PENDING

    public sealed class Decision
    {
        public int upgradeLevelBefore;
        public int upgradeLevelAfter;
        public string selected = "";
        public List<string>? candidatesAfter;
    }
}
