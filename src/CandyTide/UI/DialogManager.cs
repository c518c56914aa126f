using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;

namespace CandyTide.UI;

/// <summary>
/// The one dialog stack. It makes a hidden copy of every dialog template when it registers, opens dialogs on the
/// stack (closing the others first for a dialog shown alone), re-opens the one below on close, and sends the back key
/// to the top dialog.
/// </summary>
public sealed class DialogManager : Singleton<DialogManager>
{
#pragma warning disable IDE1006 // field names of the dialog frame
    public Stack<Dialog> dialogStack = new();

    /// <summary>The canvas node the dialogs are made under.</summary>
    public Transform? dialogParent;

    public GameObject? popup_Profile;
    public GameObject? popup_Setting;
    public GameObject? popup_Upgrade;
    public GameObject? popup_TreePot;
    public GameObject? popup_Event;
    public GameObject? popup_Treasure;
    public GameObject? popup_Map;
    public GameObject? dialogCat;
    public GameObject? popup_Inventory;
    public GameObject? popup_Shop;
    public GameObject? popup_DailyQuest;
    public GameObject? popup_DailyLogin;
    public GameObject? popup_Achievement;
    public GameObject? popup_TreeGrowFaster;
    public GameObject? popup_Remove_Tree;
    public GameObject? Popup_Preview_Trees;
    public GameObject? popup_MnSeedPack;
    public GameObject? popup_MnSkinPack;
    public GameObject? popup_MnSkinCollect;
    public GameObject? popup_Received;
    public GameObject? popup_ToolGame;
    public GameObject? dialogTutorials;
    public GameObject? popup_RqmGem;
    public GameObject? popup_MnBirdReward;
    public GameObject? popup_MnCanX4;
    public GameObject? dialogWarning;
#pragma warning restore IDE1006

    /// <summary>The 26 template slots in their fixed order.</summary>
    public GameObject?[] Templates => new[]
    {
        popup_Profile, popup_Setting, popup_Upgrade, popup_TreePot, popup_Event, popup_Treasure, popup_Map, dialogCat,
        popup_Inventory, popup_Shop, popup_DailyQuest, popup_DailyLogin, popup_Achievement, popup_TreeGrowFaster,
        popup_Remove_Tree, Popup_Preview_Trees, popup_MnSeedPack, popup_MnSkinPack, popup_MnSkinCollect, popup_Received,
        popup_ToolGame, dialogTutorials, popup_RqmGem, popup_MnBirdReward, popup_MnCanX4, dialogWarning,
    };

    protected override void InitAwake()
    {
        foreach (var template in Templates)
        {
            if (template is null)
            {
                continue;
            }

            // Making the copy registers it as its type's Instance; it then waits hidden.
            var copy = GameObject.Instantiate(template, dialogParent);
            copy.Name = template.Name;
            copy.SetActive(false);
        }
    }

    public void OpenDialog(Dialog? dialog)
    {
        if (dialog is null)
        {
            Log.Warning("DIALOGMANAGER Open Dialog Error: invalid dialog");
            return;
        }

        if (dialog.isShowAlone && dialogStack.Count > 0)
        {
            foreach (var d in dialogStack)
            {
                d.Close();
            }
        }

        // A dialog still playing its close would refuse to open and stay on top unseen, swallowing taps.
        dialog.FinishClosing();

        // The top of the stack is drawn above the others: one opened over a dialog made after it (the rewards over
        // the bird's gift) would otherwise sit under it, out of reach of every tap.
        dialog.Transform.SetAsLastSibling();
        dialog.Open();
        dialogStack.Push(dialog);
    }

    public void CloseDialog(Dialog? dialog)
    {
        if (dialog is null)
        {
            return;
        }

        if (dialogStack.Count == 0)
        {
            Log.Warning("DIALOGMANAGER Close Dialog ERROR: No dialog in stack!");
            return;
        }

        if (!ReferenceEquals(dialogStack.Peek(), dialog))
        {
            return;
        }

        dialogStack.Pop();
        dialog.Close();
        if (dialog.isShowAlone && dialogStack.Count > 0)
        {
            var next = dialogStack.Peek();
            next.Open();
            Log.Info("DialogManager Open next Dialog : " + next.GameObject.Name);
        }
    }

    public void ClearDialogs() => dialogStack.Clear();

    public Dialog GetTopDialog() => dialogStack.Peek();

#pragma warning disable IDE1006 // the game's own operation names
    public bool isShow() => dialogStack.Count > 0;

    public bool isOnPopup() => dialogStack.Count > 0;
#pragma warning restore IDE1006

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape))
        {
            return;
        }

        // A full-screen advert is above every dialog: the back key is its own.
        if (Services.LovinAdsManager.Instance?.OnBackPressed() == true)
        {
            return;
        }

        // The store's checkout sheet over the dialogs takes the back key while it shows.
        if (dialogStack.Count > 0 && StoreCheckout.Instance is not { IsOpen: true })
        {
            dialogStack.Peek().OnBackPressed();
        }
    }
}
