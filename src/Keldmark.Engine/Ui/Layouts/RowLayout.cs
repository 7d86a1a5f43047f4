namespace Keldmark.Engine.Ui;

/// <summary>Children from left to right.</summary>
public sealed class RowLayout : StackLayout
{
    private protected override int MainAxis => 0;
}
