/*
 * Fires missiles during the mining phase and manages the pieces and drones that follow from them.
 * A missile that arrives calls DropPieces, which enters new pieces in pieceList; drones choose
 * from that list through GetTargetPiece and take a piece off it on delivery. Build makes inactive
 * models of piece, missile and drone, and those in play are active copies of them. CheckDrones
 * loads the numbers and creates the drones, so none fly before it has run.
 */
using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>Fires missiles at the gold mine, and keeps the drones that fetch the pieces which they break off.</summary>
public sealed class MissileDroneMiningController : Component
{
    public static MissileDroneMiningController instance = null!;

    public GoldMinePiece piecePrefab = null!;
    /// <summary>
    /// Progress to the next shot, which comes at 1. Starting at 0.85 shortens the first wait: at a
    /// fireSpeed of 0.4 it takes 0.15 / 0.4 = 0.375 seconds, later ones 2.5.
    /// </summary>
    public float timer = 0.85f;
    public MissileToMine missilePrefab = null!;
    public List<GoldMinePiece> pieceList = [];
    public MiningDrone dronePrefab = null!;
    public List<MiningDrone> droneList = [];
    public float dropPiecesCount = 2;
    public float fireSpeed = 0.4f;
    public float droneFlySpeed = 1;
    public float droneCatchCountMax = 1;
    public float droneCount = 1;

    public static MissileDroneMiningController Build(SceneObject devices)
    {
        var device = devices.AddChild("missileDrone").Inactive();
        var piece = device.AddProp("goldMinePiece", "mining/goldPiece", Props.BaseOrder + 1).Owner.Inactive();
        var missile = device.AddProp("missileToMine", "mining/missile", Props.CargoOrder).Owner.Inactive();
        var drone = new SceneObject("miningDrone", device) { LocalPosition = new(0, 1.4f) }.Inactive();

        // The drone's position is that of its claw.
        var picture = drone.AddProp("picture", "mining/drone", Props.BaseOrder + 1, new(0, 0.2f)).Owner;
        return device.Add(new MissileDroneMiningController
        {
            piecePrefab = piece.Add<GoldMinePiece>(),
            missilePrefab = missile.Add(new MissileToMine { flyingSpeed = 4 }),
            dronePrefab = drone.Add(new MiningDrone { picture = picture }),
        });
    }

    public void LoadData()
    {
        var table = DataManager.instance;
        // One research bonus speeds up both firing and flight: 0.5 gives each a factor of 1.5.
        var pace = 1 + GameFileManager.instance.missileMiningAdditionalSpeed;
        dropPiecesCount = table.missileDroneDropPiecesCountValue;
        fireSpeed = table.missileDroneFireSpeedValue * pace;
        droneFlySpeed = table.missileDroneFlySpeedValue * pace;
        droneCatchCountMax = table.missileDroneCatchCountMaxValue;
        droneCount = table.missileDroneDroneCountValue;
    }

    public void CheckDrones()
    {
        LoadData();
        // Only the shortfall is created, so repeated calls add no surplus. The fraction is cut
        // off: 2.9 means two drones.
        while (droneList.Count < (int)droneCount)
            droneList.Add(dronePrefab.ActiveCopy(this));

        foreach (var drone in droneList)
        {
            drone.flySpeed = droneFlySpeed;
            drone.catchCountMax = (int)droneCatchCountMax;
        }
    }

    public void DropPieces()
    {
        // The count is a float compared with i, so a fraction rounds up: 2.5 drops three pieces.
        for (var i = 0; i < dropPiecesCount; i++)
        {
            var piece = piecePrefab.ActiveCopy(this);
            piece.Position = Mine.goldMine.Top;
            AddPiece(piece);
        }
    }

    public void AddPiece(GoldMinePiece piece) => pieceList.Add(piece);

    public void RemovePiece(GoldMinePiece piece) => pieceList.Remove(piece);

    /// <summary>The nearest piece that lies on the ground unclaimed.</summary>
    public GoldMinePiece? GetTargetPiece(Vector2 position) =>
        pieceList.Where(piece => piece.landed && !piece.picked).MinBy(piece => Vector2.DistanceSquared(piece.Position, position));

    protected override void OnCreate() => instance = this;

    protected override void OnPhysicsStep()
    {
        // The timer keeps its value outside the mining phase, so firing resumes where it stopped.
        if (!Battlefield.IsPlaying || !Battlefield.IsMiningPhase)
            return;

        timer += Clock.Delta * fireSpeed;
        if (timer < 1)
            return;

        timer = 0;
        missilePrefab.ActiveCopy(this).Position = TheBase.instance.Position + Vector2.UnitY;
    }
}
