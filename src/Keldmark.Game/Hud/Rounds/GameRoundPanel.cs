/*
 * Fills the scrolling list once, in the panel's first frame, with a clone of the hidden card model
 * for each round found in the content folder; handing a clone its round makes it roll and draw its
 * reward.
 */
using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>The title screen's list of round rewards.</summary>
public sealed class GameRoundPanel : Component
{
    public GameRoundContainer gameRoundContainerPrefab = null!;
    public List<GameRoundContainer> gameRoundContainerList = [];

    protected override void OnFirstFrame()
    {
        gameRoundContainerPrefab.Owner.SetActive(false);
        gameRoundContainerList.DestroyAll();
        foreach (var round in Content.LoadAll<GameRoundDataSO>(GameRoundDataSO.Folder))
        {
            var card = gameRoundContainerPrefab.CloneBeside();
            card.Owner.SetActive(true);
            card.SetGameRoundDataSO(round);
            gameRoundContainerList.Add(card);
        }
    }
}
