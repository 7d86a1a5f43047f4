namespace Keldmark.Engine.Tweens;

/// <summary>Tweens and callbacks on one time line. The sequence's clock, target and binding hold for all of them.</summary>
public sealed class Sequence(object? target = null) : Tween(target)
{
    readonly List<Entry> entries = [];
    float startOfLastAppended;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(startOfLastAppended = Seconds, tween);

    /// <summary>Adds a tween that starts together with the one last appended.</summary>
    public Sequence Join(Tween tween) => Insert(startOfLastAppended, tween);

    public Sequence AppendInterval(float seconds)
    {
        startOfLastAppended = Seconds;
        Seconds += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(startOfLastAppended = Seconds, callback);

    public Sequence InsertCallback(float at, Action callback) => Insert(at, Tweening.Progress(0, _ => { }).OnComplete(callback));

    public Sequence Insert(float at, Tween tween)
    {
        tween.IsNested = true;
        entries.Insert(entries.FindLastIndex(entry => entry.Start <= at) + 1, new(at, tween));
        Seconds = MathF.Max(Seconds, at + tween.TotalSeconds);
        return this;
    }

    private protected override void Apply(float time)
    {
        // Going backwards, later tweens are undone first, so that earlier ones have the last word.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Start > time)
                entries[i].Undo();
        }

        for (var i = 0; i < entries.Count && IsAlive && entries[i].Start <= time; i++)
            entries[i].Show(time >= Seconds ? float.PositiveInfinity : time);
    }

    sealed class Entry(float start, Tween tween)
    {
        const float NotShown = -1;

        float shown = NotShown;

        public float Start => start;

        public void Show(float sequenceTime)
        {
            var time = MathF.Min(sequenceTime - start, tween.TotalSeconds);
            if (time != shown)
                tween.Show(shown = time);
        }

        public void Undo()
        {
            if (shown == NotShown)
                return;

            shown = NotShown;
            if (tween.Seconds > 0)
                tween.Show(tween.Delay);
            else
                tween.Rearm();
        }
    }
}
