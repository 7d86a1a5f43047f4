/*
 * Turns a member's index into an offset from the spawn point; Monster.Split adds it for the
 * original, index 0, and for each copy.
 */
namespace Keldmark4.Combat;

/// <summary>Where the members of a split monster stand, measured from where the original stood.</summary>
static class Formation
{
    const float Spacing = 0.5f;

    public static Vector2 Offset(Monster.SortType shape, int member, int members, Vector2 awayFromBase) => Spacing * shape switch
    {
        Monster.SortType.Circle => Calc.DirectionRadians(MathF.Tau * member / members),
        Monster.SortType.Group => InTriangle(member, awayFromBase),
        _ => awayFromBase * member,
    };

    /// <summary>
    /// Rows hold 1, 2, 3 members and so on: member 4 ends as row 2, place 1, the middle of its row.
    /// </summary>
    static Vector2 InTriangle(int member, Vector2 awayFromBase)
    {
        var row = 0;
        while (member > row)
        {
            row++;
            member -= row;
        }

        return awayFromBase * row + awayFromBase.Perpendicular() * (member - row / 2f);
    }
}
