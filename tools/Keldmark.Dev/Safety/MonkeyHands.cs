/*
 * Turns random numbers into clicks, drags, keys, wheel turns, resizes and focus changes. Act rolls
 * for one kind of input, whose method sends it to the game and returns a description, which Act
 * notes in the Findings. Clicks on controls go through ChooseTarget, which draws a kind by its
 * Weight, while the other pointer moves mix such targets with arbitrary points.
 */
using System.Text.RegularExpressions;

namespace Keldmark.Dev;

/// <summary>Random input, as a restless player would give it.</summary>
sealed partial class MonkeyHands(GameDriver game, Random random, Findings findings)
{
    /// <summary>Chosen as often as the others, the ways out would leave no run time to get anywhere.</summary>
    const double WayOutWeight = 0.02;

    /// <summary>
    /// Escape stands here twice to be drawn twice as often as each other key.
    /// </summary>
    static readonly Key[] CommonKeys =
        [Key.Escape, Key.Escape, Key.Return, Key.Space, Key.Tab, Key.Left, Key.Right, Key.Up, Key.Down];
    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly Vector2[] Windows =
        [new(1920, 1080), new(1280, 720), new(1024, 768), new(3440, 1440), new(700, 1100), new(320, 200)];

    /// <summary>
    /// The arms are tried in order, so each covers the rolls from the bound before it: a roll of 65
    /// clicks anywhere, and 60 to 69 make that a chance of 10 in 100.
    /// </summary>
    public void Act() => findings.NoteAction(random.Next(100) switch
    {
        < 60 => ClickAControl(),
        < 70 => ClickAnywhere(),
        < 78 => Drag(),
        < 87 => PressKeys(),
        < 93 => TurnWheel(),
        < 96 => Hover(),
        < 98 => Resize(),
        _ => ChangeFocus(),
    });

    string ClickAControl()
    {
        if (ChooseTarget() is not { } target)
            return ClickAnywhere();

        var kind = target.Kind;
        findings.ClicksByControl[kind] = findings.ClicksByControl.GetValueOrDefault(kind) + 1;
        switch (random.Next(10))
        {
            case 0:
                game.Click(target.Point);
                game.Click(target.Point);
                return "double click " + kind;

            // A slow frame delivers several clicks at once, before anything that the first one closed is gone.
            case 1 when ChooseTarget() is { } other:
                PostClick(target.Point);
                PostClick(random.Next(2) == 0 ? target.Point : other.Point);
                game.Step();
                return $"click {kind} and again or {other.Kind} in one frame";

            default:
                game.Click(target.Point);
                return "click " + kind;
        }
    }

    /// <summary>Chooses among kinds of control, not among controls, and prefers the kinds that were clicked least.</summary>
    ClickTarget? ChooseTarget()
    {
        var kinds = ClickTarget.All().GroupBy(target => target.Kind).ToList();
        // The smallest of these exponential draws wins, which picks each kind with a chance in
        // proportion to its weight: 1.44 against 0.40 wins about 78 times in 100. Subtracting from
        // 1 keeps zero out of the logarithm. Without any controls MinBy gives null, and so does
        // this method.
        var chosen = kinds.MinBy(kind => -Math.Log(1 - random.NextDouble()) / Weight(kind.Key));
        return chosen?.ElementAt(random.Next(chosen.Count()));
    }

    /// <summary>
    /// Adding 2 keeps the logarithm above zero. An unclicked kind weighs 1 / ln 2 = 1.44, one with
    /// ten clicks 1 / ln 12 = 0.40, and an unclicked way out only 0.03.
    /// </summary>
    double Weight(string kind) =>
        (WaysOut().IsMatch(kind) ? WayOutWeight : 1) / Math.Log(2 + findings.ClicksByControl.GetValueOrDefault(kind));

    /// <summary>
    /// Only queues the events and steps no frame, so the caller can put several clicks into one.
    /// </summary>
    void PostClick(Vector2 point)
    {
        game.Loop.Post(InputEvent.MouseMove(point));
        game.Loop.Post(InputEvent.MouseChange(MouseButton.Left, down: true));
        game.Loop.Post(InputEvent.MouseChange(MouseButton.Left, down: false));
    }

    string ClickAnywhere()
    {
        var (point, button) = (AnyPoint(), random.Next(4) == 0 ? Pick(Enum.GetValues<MouseButton>()) : MouseButton.Left);
        game.Click(point, button);
        return $"{button} click at {point}";
    }

    string Drag()
    {
        // The end point may lie up to a tenth of the screen beyond any edge, so that drags also
        // leave the window.
        var (from, to) = (PointOfInterest(), AnyPoint() * 1.2f - Screen.Size * 0.1f);
        game.Drag(from, to, frames: random.Next(1, 8));
        return $"drag {from} to {to}";
    }

    string PressKeys()
    {
        var key = Pick(random.Next(4) == 0 ? AllKeys : CommonKeys);
        game.Send(InputEvent.KeyChange(key, down: true));
        game.Step(random.Next(4) == 0 ? random.Next(20) : 0);
        game.Send(InputEvent.KeyChange(key, down: false));
        return "key " + key;
    }

    string TurnWheel()
    {
        var notches = random.Next(-12, 13);
        game.MoveMouse(PointOfInterest());
        game.Scroll(notches);
        return $"wheel {notches}";
    }

    string Hover()
    {
        game.MoveMouse(PointOfInterest());
        return $"hover at {Mouse.Position}";
    }

    string Resize()
    {
        game.Loop.Resize(random.Next(4) == 0 ? new(random.Next(1, 4000), random.Next(1, 2200)) : Pick(Windows));
        game.Step();
        return $"resize to {Screen.Size}";
    }

    string ChangeFocus()
    {
        game.Loop.SetFocus(false);
        game.Step(random.Next(30));
        // Focus is given back in the same action, so later input does not go to a game without it.
        game.Loop.SetFocus(true);
        return "focus lost and regained";
    }

    Vector2 PointOfInterest() => (random.Next(2) == 0 ? ChooseTarget()?.Point : null) ?? AnyPoint();

    /// <summary>
    /// Rounding can reach the full width or height, so the far edges are hit as well.
    /// </summary>
    Vector2 AnyPoint() => Vector2.Round(new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size);

    T Pick<T>(T[] items) => items[random.Next(items.Length)];

    /// <summary>
    /// Matched anywhere in a kind, whatever its case. A new control that ends or leaves a run needs
    /// a word here, or it is clicked as often as the rest.
    /// </summary>
    [GeneratedRegex("\\.Pause|quit|exit|retire|restart|reset|clear|giveup", RegexOptions.IgnoreCase)]
    private static partial Regex WaysOut();
}
