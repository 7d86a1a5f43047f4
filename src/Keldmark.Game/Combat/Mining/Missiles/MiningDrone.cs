/*
 * Runs a drone as a three-state machine in the physics step: Idle looks for a landed piece,
 * FlyingToPiece goes to it and marks it picked, and FlyingBack brings the load to the base and
 * pays for it. Pieces come from MissileDroneMiningController, which also sets speed and capacity.
 * Carried pieces stay in that controller's list, flagged as picked, until delivery removes and
 * destroys them.
 */
namespace Keldmark4.Combat;

/// <summary>Collects gold pieces from the ground and carries them to the base.</summary>
public sealed class MiningDrone : Component
{
    const float PieceReach = 0.2f;
    const float BaseReach = 0.3f;
    const int GoldPerPiece = 50;

    public DroneState thisDroneState;
    public GoldMinePiece? targetPiece;
    public Vector2 targetPos;
    public float flySpeed = 1;
    public List<GoldMinePiece> catchedPiecesList = [];
    public int catchCountMax = 2;
    public SceneObject picture = null!;

    Vector2 pictureRest;

    public enum DroneState
    {
        Idle,
        FlyingToPiece,
        FlyingBack,
    }

    public void FindTarget() => targetPiece = MissileDroneMiningController.instance.GetTargetPiece(Position);

    public void FlyToTargetPos(Vector2 position) => this.StepTowards(position, flySpeed);

    protected override void OnFirstFrame() => pictureRest = picture.LocalPosition;

    /// <summary>
    /// Only the picture bobs, by 0.03 either way; Position stays untouched because reach is
    /// measured from it. Id shifts the phase, so drones need not bob in unison.
    /// </summary>
    protected override void OnFrame() =>
        picture.LocalPosition = pictureRest + new Vector2(0, 0.03f * MathF.Sin(Clock.Time * 4 + Id));

    protected override void OnPhysicsStep()
    {
        switch (thisDroneState)
        {
            case DroneState.Idle:
                LookForWork();
                break;
            case DroneState.FlyingToPiece:
                FlyToPiece();
                break;
            case DroneState.FlyingBack:
                FlyHome();
                break;
        }

        // Runs after the state's move, so the load hangs at the drone's new position, each further
        // piece 0.1 lower.
        for (var i = 0; i < catchedPiecesList.Count; i++)
            catchedPiecesList[i].Position = Position - new Vector2(0, 0.1f * i);
    }

    void LookForWork()
    {
        if (!Battlefield.IsMiningPhase)
            return;

        if (targetPiece.Exists())
            thisDroneState = DroneState.FlyingToPiece;
        else
            FindTarget();
    }

    void FlyToPiece()
    {
        // Finding a target does not reserve it: two drones may fly to the same piece, and the
        // later one gives up here once picked is set.
        if (!targetPiece.Exists() || targetPiece.picked)
        {
            thisDroneState = DroneState.Idle;
            targetPiece = null;
            return;
        }

        if (!FlyUntilWithin(targetPiece.Position + new Vector2(0, 0.05f), PieceReach))
            return;

        catchedPiecesList.Add(targetPiece);
        targetPiece.picked = true;
        targetPiece = null;
        var isFull = catchedPiecesList.Count >= catchCountMax;
        // With room for 2, the first piece leaves the drone Idle to look for another and the
        // second sends it home; during a fight a single piece is enough to turn back.
        thisDroneState = isFull || Battlefield.IsFightingPhase ? DroneState.FlyingBack : DroneState.Idle;
    }

    void FlyHome()
    {
        if (!FlyUntilWithin(TheBase.instance.Center, BaseReach))
            return;

        thisDroneState = DroneState.Idle;
        if (catchedPiecesList.Count == 0)
            return;

        // Two pieces pay 2 * 50 = 100 gold in one pickup.
        GetGoldEffect.NewGetGoldEffect(Position, GoldPerPiece * catchedPiecesList.Count).fromMining = true;
        foreach (var piece in catchedPiecesList)
        {
            MissileDroneMiningController.instance.RemovePiece(piece);
            piece.Owner.Destroy();
        }

        catchedPiecesList.Clear();
    }

    bool FlyUntilWithin(Vector2 point, float reach)
    {
        targetPos = point;
        FlyToTargetPos(point);
        return Vector2.Distance(Position, point) < reach;
    }
}
