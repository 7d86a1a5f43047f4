namespace Keldmark.Engine.Ui;

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout : StackLayout
{
    private protected override int MainAxis => 1;
}
