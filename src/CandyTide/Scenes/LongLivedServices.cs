using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The services the boot scene leaves alive for the game scene: the game data (loaded), the sound players and the
/// dialog stack with its canvas. A game started straight in the game scene makes the missing ones here.
/// </summary>
public static class LongLivedServices
{
    public static void Ensure()
    {
        if (GameData.Instance is null)
        {
            GameData.Create(GameContent.LoadDefault()).LoadData();
        }

        if (SoundManager.Instance is null)
        {
            new GameObject("SoundManager").AddComponent<SoundManager>();
        }

        if (SoundInGame.Instance is null)
        {
            new GameObject("SoundInGame").AddComponent<SoundInGame>();
        }

        if (DialogManager.Instance is null)
        {
            var go = new GameObject("DialogManager", null, rect: true);
            var canvas = go.AddComponent<Canvas>();
            canvas.SortingLayerName = "Popup";
            go.SetActive(false);
            var dm = go.AddComponent<DialogManager>();
            dm.dialogParent = go.Transform;
            dm.dialogCat = DialogCatBuilder.BuildTemplate();
            go.SetActive(true);
        }
    }

    /// <summary>A dialog stack made without the cat dialog gets it now.</summary>
    public static void EnsureCatDialog()
    {
        if (DialogCat.Instance is not null || DialogManager.Instance is not { } dm)
        {
            return;
        }

        var copy = GameObject.Instantiate(DialogCatBuilder.BuildTemplate(), dm.dialogParent ?? dm.Transform);
        copy.Name = "DialogCat";
        copy.SetActive(false);
    }
}
