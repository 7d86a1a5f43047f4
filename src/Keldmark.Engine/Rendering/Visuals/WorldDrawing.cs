using System.Diagnostics;

namespace Keldmark.Engine.Rendering;

/// <summary>
/// Draws the world's visuals in their order, with other cores drawing runs of them ahead of the main thread, each into
/// a list of its own, which the main thread then appends where the run belongs. Nothing in the game runs while a frame
/// is drawn, so the other threads only read it, and what drawing keeps for later (an object's placement, a sprite's
/// measures and pictures) is handed over whole. A run that holds a visual that must be drawn on the main thread (a
/// shader of its own) or a picture not yet rasterised is left to the main thread, which draws it in its turn: so
/// whatever drawing writes, it writes in the same order as it would alone, and the list comes out the same, byte for
/// byte. What lies among the visuals but is not one of them, the canvases under a sorting order, comes in pieces
/// (<see cref="Piece"/>), which the other threads take first, since each is drawn at once where the main thread
/// reaches it.
/// </summary>
static class WorldDrawing
{
    // Visuals of one sorting order that one thread draws at a time: two batches.
    const int RunLength = 2 * Visual.Batch.Capacity;

    // With fewer visuals, waking the other threads costs more than they save.
    const int LeastShared = 8 * RunLength;

    // A run's state: a thread takes a free run by swapping its state, and only the thread that took it changes it
    // again.
    const int Free = 0, Taken = 1, Drawn = 2, LeftToMain = 3, OnMainThread = 4;

    // Far longer than any run takes to draw.
    static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(2);

    // Beyond six beside the main one, more took nothing off the frame that could be told apart: the crowd's drawing waits
    // on memory more than on the cores. From five cores up, one is left to the window, the sound and the system.
    static readonly int otherThreads =
        Math.Clamp(Environment.ProcessorCount - 2, Math.Min(Environment.ProcessorCount - 1, 3), 6);

    static readonly object gate = new();
    static readonly Visual.Batch mainBatch = new(), aheadBatch = new();
    static readonly List<(int Start, int Length)> runs = [];
    static readonly List<Part> parts = [];

    // The pieces last given, and how many of them are the other threads' first jobs in the frame being drawn: they
    // take the pieces, then the runs. A piece given is shared only by the next drawing of the world.
    static readonly List<Piece> pieces = [];
    static int sharedPieces;
    static bool piecesAreNew;

    // Each run's part by its place: its sorting order and which run of that order it is. A run of lines of many points
    // then fills the same part from frame to frame, and no part grows to hold what another held, frame after frame,
    // as the runs before it come and go.
    static readonly Dictionary<(int SortingOrder, int Run), Part> partsByPlace = [];
    static int[] states = [];

    // The frame being drawn: handed to the other threads under the gate, and read only while they take part.
    static DrawOrder? order;
    static Matrix3x2 toScreen;
    static Rect startingClip;
    static bool recordsPieces;
    static int nextJob, frame, joined;
    static bool isOpen, threadsStarted;

    [ThreadStatic] static bool offMainThread, left;

    static int Jobs => sharedPieces + runs.Count;

    /// <summary>Whether other threads draw ahead of the main one; where not, it draws everything alone.</summary>
    internal static bool IsShared { get; set; } = otherThreads > 0;

    /// <summary>How many runs drawn ahead have been appended: the list alone cannot tell whether any was.</summary>
    internal static int RunsAppended { get; private set; }

    /// <summary>How many pieces drawn ahead have been appended.</summary>
    internal static int PiecesAppended { get; private set; }

    /// <summary>How many vertices the parts have room for, together.</summary>
    internal static long HeldVertices => partsByPlace.Values.Sum(part => (long)part.List.VertexCapacity);

    /// <summary>Lets go of the parts and pieces of the frames drawn so far, between two frames.</summary>
    internal static void Forget()
    {
        foreach (var piece in pieces)
            piece.Forget();
        pieces.Clear();
        (sharedPieces, piecesAreNew) = (0, false);
        runs.Clear();
        parts.Clear();
        partsByPlace.Clear();
    }

    /// <summary>Whether this thread is drawing ahead of the main one, which it may be itself.</summary>
    public static bool OffMainThread => offMainThread;

    /// <summary>Whether this thread draws ahead of the main one and has left what it draws to the main one.</summary>
    public static bool HasLeft => offMainThread && left;

    /// <summary>
    /// On a thread that draws ahead of the main one, leaves the run being drawn to the main thread, which draws it
    /// again in its turn, because the visual needs something that only the main thread may make: true; on the main
    /// thread, false, and it goes on to make it.
    /// </summary>
    public static bool TryLeaveToMainThread()
    {
        if (offMainThread)
            left = true;
        return offMainThread;
    }

    /// <summary>
    /// Gives the pieces that lie among the world's visuals this frame, before it is drawn: while it is drawn, other
    /// threads may draw them ahead, and each is put where it belongs by <see cref="Place"/>, in this frame.
    /// </summary>
    internal static void Prepare(ReadOnlySpan<Piece> given)
    {
        foreach (var piece in pieces)
            piece.Forget();
        pieces.Clear();
        foreach (var piece in given)
        {
            piece.Forget();
            pieces.Add(piece);
        }

        piecesAreNew = true;
    }

    public static void Draw(DrawList list, DrawOrder drawOrder, Matrix3x2 toScreenNow, Action<DrawList, int> reaching)
    {
        var all = drawOrder.Listed;
        int? reached = null;
        if (!IsShared || all.Length < LeastShared)
        {
            piecesAreNew = false;
            DrawHere(list, all, 0, all.Length, toScreenNow, reaching, ref reached);
            return;
        }

        Open(list, drawOrder, toScreenNow);
        try
        {
            for (var run = 0; run < runs.Count; run++)
                Finish(list, all, run, reaching, ref reached);
        }
        finally
        {
            Close();
        }
    }

    /// <summary>
    /// Puts a piece where it belongs in the list: drawn by another thread and appended, or drawn here. A piece starts
    /// at the clip that the world's visuals leave, the whole screen; where the list has another, it is drawn here.
    /// </summary>
    internal static void Place(DrawList list, Piece piece)
    {
        var job = piece.Job;
        piece.Job = Piece.NotShared;
        var drawnAhead = job != Piece.NotShared && !MustDrawHere(job);
        if (!drawnAhead || list.Clip != Screen.Area)
        {
            // What was drawn ahead and is not used is let go now. A piece whose thread the main one stopped waiting for
            // is let go at the next frame, as that thread may still be drawing it.
            if (drawnAhead)
                piece.Forget();
            piece.DrawOn(list);
            return;
        }

        list.Append(piece.Part.List);
        if (piece.Part.AnyShown)
            list.TakeSettingsOf(piece.Part.List);
        piece.Forget();
        PiecesAppended++;
    }

    /// <summary>Draws on the main thread, in order, as if no other thread drew.</summary>
    static void DrawHere(
        DrawList list, ReadOnlySpan<DrawOrder.Entry> all, int from, int to, Matrix3x2 toScreenNow,
        Action<DrawList, int> reaching, ref int? reached)
    {
        for (var start = from; start < to;)
        {
            var batch = all.Slice(start, DrawOrder.RunLength(all[..to], start, Visual.Batch.Capacity));
            start += batch.Length;
            if (!mainBatch.Show(batch))
                continue;

            Reach(list, DrawOrder.SortingOrderOf(batch[0]), reaching, ref reached);
            mainBatch.Place(batch, toScreenNow);
            mainBatch.Draw(list, batch);
        }
    }

    static void Reach(DrawList list, int sortingOrder, Action<DrawList, int> reaching, ref int? reached)
    {
        if (sortingOrder == reached)
            return;

        reached = sortingOrder;
        reaching(list, sortingOrder);
    }

    /// <summary>Cuts the visuals into runs of one sorting order and lets the other threads start on them.</summary>
    static void Open(DrawList list, DrawOrder drawOrder, Matrix3x2 toScreenNow)
    {
        var all = drawOrder.Listed;
        runs.Clear();
        parts.Clear();
        sharedPieces = piecesAreNew ? pieces.Count : 0;
        piecesAreNew = false;
        for (var job = 0; job < sharedPieces; job++)
            pieces[job].Job = job;
        for (var (start, ofOrder) = (0, 0); start < all.Length;)
        {
            var length = DrawOrder.RunLength(all, start, RunLength);
            var sortingOrder = DrawOrder.SortingOrderOf(all[start]);
            ofOrder = start > 0 && DrawOrder.SortingOrderOf(all[start - 1]) == sortingOrder ? ofOrder + 1 : 0;
            if (!partsByPlace.TryGetValue((sortingOrder, ofOrder), out var part))
                partsByPlace[(sortingOrder, ofOrder)] = part = new();
            runs.Add((start, length));
            parts.Add(part);
            start += length;
        }

        // The lists that they were appended to in an earlier drawing take in what they hold, before another thread
        // may draw into them again.
        foreach (var part in parts)
            part.List.ReturnFromLoan();
        for (var job = 0; job < sharedPieces; job++)
            pieces[job].Part.List.ReturnFromLoan();

        if (states.Length < Jobs)
            states = new int[Jobs * 2];
        Array.Clear(states, 0, Jobs);
        list.ExpectParts(Jobs);

        StartThreads();
        lock (gate)
        {
            (order, toScreen, startingClip, recordsPieces) = (drawOrder, toScreenNow, list.Clip, list.RecordsPieces);
            nextJob = 0;
            frame++;
            isOpen = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Puts a run where it belongs in the list: drawn here, or drawn by another thread and appended.</summary>
    static void Finish(
        DrawList list, ReadOnlySpan<DrawOrder.Entry> all, int run, Action<DrawList, int> reaching, ref int? reached)
    {
        var (start, length) = runs[run];
        if (!MustDrawHere(sharedPieces + run))
        {
            // The canvases under the run's order come before it, and it was drawn at the clip that they leave.
            var part = parts[run];
            if (part.AnyShown)
                Reach(list, DrawOrder.SortingOrderOf(all[start]), reaching, ref reached);
            if (list.Clip == startingClip)
            {
                list.Append(part.List);
                if (part.AnyShown)
                    list.TakeSettingsOf(part.List);
                foreach (var fault in part.Faults)
                    Log.Exception(fault);
                RunsAppended++;
                return;
            }
        }

        DrawHere(list, all, start, start + length, toScreen, reaching, ref reached);
    }

    /// <summary>Waits for another thread to draw a job, or takes it: true when the main thread is to draw it.</summary>
    static bool MustDrawHere(int job)
    {
        var wait = new SpinWait();
        var waitingSince = 0L;
        while (true)
        {
            var state = Volatile.Read(ref states[job]);
            if (state == Free && Interlocked.CompareExchange(ref states[job], OnMainThread, Free) == Free)
                return true;
            if (state == Drawn)
                return false;
            if (state == LeftToMain)
                return true;

            // Taken by another thread: draw one further on meanwhile, or wait for it. A thread that the system has put
            // aside for a while would hold up the frame: its job is then drawn here, and what it draws is not used.
            if (DrawAhead(aheadBatch, once: true))
                continue;

            if (waitingSince == 0)
                waitingSince = Stopwatch.GetTimestamp();
            else if (Stopwatch.GetElapsedTime(waitingSince) > LongestWait)
                return true;
            wait.SpinOnce(sleep1Threshold: -1);
        }
    }

    /// <summary>Takes the next free jobs and draws them, each into its own part; false when none was free.</summary>
    static bool DrawAhead(Visual.Batch batch, bool once)
    {
        var drewAny = false;
        offMainThread = true;
        try
        {
            for (int job; (job = Interlocked.Increment(ref nextJob) - 1) < Jobs;)
            {
                if (Interlocked.CompareExchange(ref states[job], Taken, Free) != Free)
                    continue;

                var drawn = false;
                try
                {
                    var run = job - sharedPieces;
                    drawn = run < 0
                        ? pieces[job].DrawAhead()
                        : parts[run].Draw(batch, order!.Listed.Slice(runs[run].Start, runs[run].Length));
                }
                catch (Exception)
                {
                    // Whatever went wrong outside a visual's own drawing happens again on the main thread, as it would
                    // have without the others.
                }

                Volatile.Write(ref states[job], drawn ? Drawn : LeftToMain);
                drewAny = true;
                if (once)
                    break;
            }
        }
        finally
        {
            offMainThread = false;
        }

        return drewAny;
    }

    /// <summary>Waits until no other thread reads the frame any more.</summary>
    static void Close()
    {
        lock (gate)
        {
            isOpen = false;
            while (joined > 0)
                Monitor.Wait(gate);
        }

        // What a part drew names its visuals, and a fault its scene: neither is kept past the frame. A piece's part is
        // let go once it is placed, which may be after the world, or at the next frame.
        for (var run = 0; run < runs.Count; run++)
            parts[run].Forget();
        sharedPieces = 0;
    }

    static void StartThreads()
    {
        if (threadsStarted)
            return;

        threadsStarted = true;
        for (var i = 0; i < otherThreads; i++)
            new Thread(Serve) { IsBackground = true, Name = "World drawing" }.Start();
    }

    static void Serve()
    {
        var batch = new Visual.Batch();
        var served = 0;
        while (true)
        {
            lock (gate)
            {
                while (!isOpen || served == frame)
                    Monitor.Wait(gate);
                served = frame;
                joined++;
            }

            try
            {
                DrawAhead(batch, once: false);
            }
            finally
            {
                lock (gate)
                {
                    if (--joined == 0)
                        Monitor.PulseAll(gate);
                }
            }
        }
    }

    /// <summary>
    /// Drawing that lies among the world's visuals but is not one of them, such as the canvases under a sorting order.
    /// Another thread may draw it ahead, into a part of its own, from the clip that the visuals leave, the screen.
    /// </summary>
    /// <param name="draw">Draws it, on the main thread or another, which then leaves to the main thread whatever it may
    /// not draw itself (<see cref="HasLeft"/>); true when it set the list's transform and tint.</param>
    internal sealed class Piece(Func<DrawList, bool> draw)
    {
        public const int NotShared = -1;

        internal Part Part { get; } = new();

        /// <summary>Its place among the jobs of the frame being drawn, or <see cref="NotShared"/>.</summary>
        internal int Job { get; set; } = NotShared;

        internal void DrawOn(DrawList list) => draw(list);

        internal bool DrawAhead() => Part.Draw(draw);

        internal void Forget()
        {
            Job = NotShared;
            Part.Forget();
        }
    }

    /// <summary>A run or a piece drawn by a thread other than the main one.</summary>
    internal sealed class Part
    {
        public DrawList List { get; } = new();
        public List<Exception> Faults { get; } = [];

        /// <summary>Whether it drew a shown visual, which the canvases under its sorting order come before.</summary>
        public bool AnyShown { get; private set; }

        /// <summary>Lets go of what names its visuals and its faults' scene. Its shapes stay until it is drawn
        /// again, as the list that it was appended to may hold them without a copy.</summary>
        public void Forget()
        {
            List.ForgetSources();
            Faults.Clear();
        }

        /// <summary>False when the piece is left to the main thread.</summary>
        public bool Draw(Func<DrawList, bool> piece)
        {
            (List.RecordsPieces, left) = (recordsPieces, false);
            List.BeginPart(Screen.Area);
            Faults.Clear();
            AnyShown = piece(List);
            return !left;
        }

        /// <summary>False when a visual of it is left to the main thread.</summary>
        public bool Draw(Visual.Batch batch, ReadOnlySpan<DrawOrder.Entry> visuals)
        {
            (List.RecordsPieces, AnyShown, left) = (recordsPieces, false, false);
            List.BeginPart(startingClip);
            Faults.Clear();
            foreach (var entry in visuals)
            {
                if (!entry.Visual.DrawsOffMainThread)
                    return false;
            }

            for (var start = 0; start < visuals.Length; start += Visual.Batch.Capacity)
            {
                var some = visuals.Slice(start, Math.Min(Visual.Batch.Capacity, visuals.Length - start));
                if (!batch.Show(some))
                    continue;

                AnyShown = true;
                batch.Place(some, toScreen);
                batch.Draw(List, some, Faults);
                if (left)
                    return false;
            }

            return true;
        }
    }
}
