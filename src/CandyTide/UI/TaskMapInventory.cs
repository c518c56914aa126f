/*
 * Shows one map's name in a list cell; filling the cell stores the map and wires the button, whose
 * press passes that map to the inventory popup.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

/// <summary>One map in the inventory's map list.</summary>
public sealed class TaskMapInventory : Behaviour
{
#pragma warning disable IDE1006
    public Text? txtName;
    public Button? btn;
    public Map? resource;
#pragma warning restore IDE1006

    private Action? actionBtn;

    public void CallStart(Map map)
    {
        resource = map;
        if (txtName is not null)
        {
            txtName.Value = map.Name;
        }

        if (btn is not null)
        {
            // Cleared first because a refilled cell would otherwise switch maps twice on one
            // press.
            btn.OnClick.RemoveAllListeners();
            btn.OnClick.AddListener(actionBtn ??= ActionBtn);
        }
    }

    public void ActionBtn()
    {
        if (resource is not null)
        {
            SoundManager.Instance?.PlayFx(SoundId.Button);
            Popup_Inventory.Instance?.SwitchMap(resource);
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        txtName = context.RemapOrNull(txtName);
        btn = context.RemapOrNull(btn);
        resource = null;
        // A delegate kept from the source cell would run against that cell's map, so the clone
        // builds its own when filled.
        actionBtn = null;
    }
}
