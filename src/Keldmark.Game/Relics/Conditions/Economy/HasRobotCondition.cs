using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Passes while there is a mining robot.</summary>
public sealed class HasRobotCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) =>
        RobotManager.instance.Exists() && RobotManager.instance.robotList.Count > 0;
}
