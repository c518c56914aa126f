using System.Globalization;
using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

// The flights that carry coins, gems and items from the sea or the reward list to the counters.
public sealed partial class UIMainGame
{
    /// <summary>The registered sparkle a flight plays where it lands (<see cref="BurstEffect"/>).</summary>
    public const string LandingSparkle = "CoinLanding";

    /// <summary>
    /// Credits the truncated coins at once and flies a coin (a gem when <paramref name="type"/> is not 0) from the
    /// world position to the coin counter, with a floating "x" amount. The last landing of a payout brings the play
    /// button back.
    /// </summary>
    public void CollectCoin(Vector3 pos, float coin, int type)
    {
        numberCollectRaise++;
        SpriteRenderer? fly = null;
        if (sprFly is not null)
        {
            fly = ObjectPool.Instance.Spawn(sprFly, pos);
            fly.Transform.LocalScale = Vector3.One;
            fly.Transform.Position = pos;
            fly.Sprite = type != 0 ? sprGem : sprCoin;
        }

        float d = Module.EasyRandom(0.3f, 0.7f);
        int amount = (int)coin;
        GameData.Instance?.Wallet.CreditCoins(amount, WalletSource.Catch);

        if (fly is not null)
        {
            var t = fly.Transform;
            var target = coinTarget?.Position ?? GetCoinIconPos();
            t.DOMove(target, d).OnComplete(() =>
            {
                SoundManager.Instance?.PlayOnCamera(SoundId.Coin);
                Tweens.Kill(t);
                ObjectPool.Instance.Despawn(fly);
                BounceCoinIcon();
            });
            t.DOScale(0.2f, d).OnComplete(() => Tweens.Kill(t));
        }

        if (textCoinCollect is not null)
        {
            var text = ObjectPool.Instance.Spawn(textCoinCollect, pos);
            text.Transform.Position = pos;
            text.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
            float r1 = Module.EasyRandom(-0.5f, 0.5f);
            float r2 = Module.EasyRandom(1f, 2f);
            var tt = text.Transform;
            tt.DOMove(new Vector3(pos.X + r1, pos.Y + r2, pos.Z), 0.5f).OnComplete(() =>
            {
                Tweens.Kill(tt);
                ObjectPool.Instance.Despawn(text);
            });
        }
    }

    /// <summary>
    /// Flies a reward from the world origin to its counter (0 coin, 1 gem) or to the inventory button (any other
    /// kind, with its own picture); credits nothing. <paramref name="pos"/> is not read.
    /// </summary>
    public void EffectCollectItem(int Type, Vector3 pos, Sprite? spr)
    {
        if (sprFly is null)
        {
            return;
        }

        var fly = ObjectPool.Instance.Spawn(sprFly, Vector3.Zero);
        fly.Transform.LocalScale = new Vector3(0.75f, 0.75f, 0.75f);
        fly.Transform.Position = Vector3.Zero;
        float d = Module.EasyRandom(0.4f, 0.7f);
        Transform? target;
        Transform? bounced;
        switch (Type)
        {
            case 1:
                fly.Sprite = sprGem;
                target = gemTarget;
                bounced = imgGem;
                break;
            case 0:
                fly.Sprite = sprCoin;
                target = coinTarget;
                bounced = imgCoin;
                break;
            default:
                fly.Sprite = spr;
                target = inventoryTaget;
                bounced = btnInventory?.Transform;
                break;
        }

        var t = fly.Transform;
        t.DOMove(target?.Position ?? Vector3.Zero, d).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            SoundManager.Instance?.PlayOnCamera(SoundId.Coin);
            Tweens.Kill(t);
            ObjectPool.Instance.Despawn(fly);
            Sparkle(target);
            if (bounced is not null)
            {
                bounced.DOScale(1.2f, 0.1f).OnComplete(() =>
                    bounced.DOScale(1f, 0.1f).OnComplete(() => Tweens.Kill(bounced)));
            }
        });
    }

    private void BounceCoinIcon()
    {
        Sparkle(imgCoin);
        if (imgCoin is null)
        {
            ShowPlayWhenPaid();
            return;
        }

        var icon = imgCoin;
        icon.DOScale(1.2f, 0.1f).OnComplete(() =>
            icon.DOScale(1f, 0.1f).OnComplete(() =>
            {
                Tweens.Kill(icon);
                ShowPlayWhenPaid();
            }));
    }

    /// <summary>A sparkle where a flight lands (a look only).</summary>
    private static void Sparkle(Transform? at)
    {
        if (at is not null)
        {
            BurstEffect.PlayAt(LandingSparkle, at.Position);
        }
    }

    /// <summary>Once every element of the payout has started its flight, each landing brings the play button back.</summary>
    private void ShowPlayWhenPaid()
    {
        if (numberCollectRaise != numberCollect)
        {
            return;
        }

        GameData.Instance?.RequestSave();
        Tweens.DelayedCall(0.5f, () => btnTapToPlay?.GameObject.SetActive(true), unscaled: true);
    }
}
