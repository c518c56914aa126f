/*
 * Asks for confirmation before a tree is removed: CallStart stores the pot and its cell and names
 * the tree, then Yes or No answers. Both answers clear the stored pair and close the dialog, and
 * Yes goes on to the cell's ActionRemoveTree. CallStart is needed again before each opening, since
 * an answer leaves nothing stored.
 */
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Garden;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>Asks before a tree is dug out of its pot (nothing of it comes back). It opens over the garden.</summary>
public sealed class Popup_Remove_Tree : Dialog<Popup_Remove_Tree>
{
#pragma warning disable IDE1006 // the dialog's field names
    public UIButton? btnYes;
    public UIButton? btnNo;
    public Text? txtNameTree;
    public TreePot? _treePot;
    public TaskTreePot? _taskTreePot;
    public UIButton? btnClose;
#pragma warning restore IDE1006

    protected override void OnCreate()
    {
        base.OnCreate();
        // The base call can leave this instance destroyed; its buttons are then left unwired.
        if (IsDestroyed)
        {
            return;
        }

        btnYes?.SetUpEvent(ActionBtnYes);
        btnNo?.SetUpEvent(ActionBtnNo);
        btnClose?.SetUpEvent(ActionBtnNo);
    }

    /// <summary>The pot and its garden cell.</summary>
    public void CallStart(TreePot g, TaskTreePot? t)
    {
        _treePot = g;
        _taskTreePot = t;
        if (txtNameTree is not null)
        {
            txtNameTree.Value = "Remove <color=#9d2325>" + g.Tree.Name + " </color>from the pot";
        }
    }

    /// <summary>Yes: the popup closes and the cell's shovel digs the tree out.</summary>
    public void ActionBtnYes()
    {
        if (IsAnimating)
        {
            return;
        }

        // Taken into locals before the fields are cleared, so a second Yes finds null and digs
        // nothing.
        var cell = _taskTreePot;
        var pot = _treePot;
        _taskTreePot = null;
        _treePot = null;
        OnBackPressed();
        SoundManager.Instance?.PlayFx(SoundId.TreeRemoved);
        // The cell must still hold the very pot asked about; if its treePot has changed since,
        // nothing is dug out.
        if (cell is not null && pot is not null && ReferenceEquals(cell.treePot, pot))
        {
            cell.ActionRemoveTree();
        }
    }

    public void ActionBtnNo()
    {
        if (IsAnimating)
        {
            return;
        }

        _taskTreePot = null;
        _treePot = null;
        OnBackPressed();
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        btnYes = context.RemapOrNull(btnYes);
        btnNo = context.RemapOrNull(btnNo);
        txtNameTree = context.RemapOrNull(txtNameTree);
        btnClose = context.RemapOrNull(btnClose);
        // A clone starts with no question pending.
        _treePot = null;
        _taskTreePot = null;
    }
}
