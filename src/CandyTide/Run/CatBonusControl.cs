/*
 * Binds one cat to a scene object through a single call that sets its icon and name and also
 * credits the wallet, so calling it again credits again.
 */
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;

namespace CandyTide.Run;

/// <summary>A rescued cat shown by the second controller; showing it unlocks the cat.</summary>
public sealed class CatBonusControl : Behaviour
{
#pragma warning disable IDE1006
    public Cat? cat;
    public SpriteRenderer? sprIcon;
#pragma warning restore IDE1006

    public void CallStart(Cat cat)
    {
        this.cat = cat;
        if (sprIcon is not null)
        {
            sprIcon.Sprite = GameData.Instance?.GameAssetModel.GetImageIconSkinByID(cat.ID);
        }

        GameObject.Name = cat.ID;
        // Reached even without an icon renderer; only a missing GameData skips the credit.
        GameData.Instance?.Wallet.Credit(ReceivedType.Cat, 1, cat.ID, WalletSource.Catch);
    }

    protected override void OnCloned(CloneContext context) => sprIcon = context.RemapOrNull(sprIcon);
}
