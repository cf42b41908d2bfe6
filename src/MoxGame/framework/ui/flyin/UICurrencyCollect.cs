using System.Collections;

namespace MoxGame;

/// <summary>Runs the bursts of one fly-in: icons scatter, hang, and then fly one by one to their counter.</summary>
public sealed class UICurrencyCollect : Component
{
    private const string ContainerPath = "Prefabs/Animation/parentOfCurrency";

    /// <summary>The icon count of the current burst.</summary>
    public int maxIcon = 10;

    public int minIcon = 1;
    public int maxCurrency = 10;

    /// <summary>The radius of a burst of square icons.</summary>
    public float range = 20;

    public float timeToBoom = 0.5f;
    public float timeToStop = 1.5f;
    public float timeToCollect = 0.8f;
    public float timeToSingleCollect = 0.05f;

    private UIAniTools? m_uIAniTools;
    private Vector2 Parent_StartPos;

    /// <summary>The currencies. Each name is also that of its sprite.</summary>
    public enum CollectType
    {
        Exp,
        Diamond,
        Red,
        Chip,
        TJHC,
        PotRed,
        Count,
    }

    public void SetUICurrencyCollect(UIAniTools uIAniTools, Vector2 startPos) =>
        (m_uIAniTools, Parent_StartPos) = (uIAniTools, startPos);

    public float GetAniTime() => timeToBoom + timeToStop + timeToCollect;

    public void PlayCollect(UIAnimationParams p)
    {
        maxIcon = p.maxCount;
        SetType(p);
        MessageManager.Inst.DispatchMsg(EventMsgID.EVENT_GAME_ChangePosFly, p.collectType);
    }

    /// <summary>Bursts with the icon count of the burst before.</summary>
    public void SetType(UIAnimationParams p)
    {
        var count = Math.Max(minIcon, Math.Min(100 / maxCurrency * maxIcon, maxIcon));
        StartRoutine(_BoombToCollectCurrency(count, p, CreateParent()));
    }

    private static Sprite? SpriteOf(CollectType type)
    {
        var sprite = Utils.GetSprite((type == CollectType.PotRed ? CollectType.Red : type).ToString());
        if (sprite is null)
        {
            Log.E("找不到此图片 ***** name：" + type);
        }

        return sprite;
    }

    private static Transform CreateCurrencyObj(Sprite? sprite, Transform container)
    {
        var image = PoolManager.Inst.GameObjectSpawn(Paths.CollectAniPrefabs, container).Get<Image>();
        image.Sprite = sprite;
        image.SetNativeSize();
        image.Transform.LocalPosition = Vector2.Zero;
        return image.Transform;
    }

    private Transform CreateParent()
    {
        var container = PoolManager.Inst.GameObjectSpawn(ContainerPath, Transform).Transform;
        container.Position = m_uIAniTools is { m_IsSingle: true } ? CameraUtils.CameraObjW2U(Parent_StartPos) : default;
        return container;
    }

    private IEnumerator _BoombToCollectCurrency(int count, UIAnimationParams burst, Transform container)
    {
        Logger.Info(burst.target + "位置位置");
        var sprite = SpriteOf(burst.collectType);
        var icons = Enumerable.Range(0, count).Select(_ => CreateCurrencyObj(sprite, container)).ToArray();
        ExporeOut(icons);
        yield return WaitForSecondsUtil.waitForSecondsZero;
        yield return Wait.Seconds(timeToStop);

        var gap = Wait.Seconds(timeToSingleCollect);
        foreach (var icon in icons)
        {
            FlyToPos(icon, burst.target, icon == icons[^1] ? container : null);
            yield return gap;
        }
    }

    /// <summary>Each icon lands at random within a sector of its own, so that a burst never clumps.</summary>
    private void ExporeOut(Transform[] icons)
    {
        var turn = Random.Shared.NextSingle();
        for (var i = 0; i < icons.Length; i++)
        {
            var (sin, cos) = float.SinCosPi(2 * (turn + (i + Random.Shared.NextSingle() / 3) / icons.Length));
            var isOuter = icons.Length > 4 && i % 3 != 0;
            var reach = (isOuter ? 0.85f : 0.35f) + 0.15f * Random.Shared.NextSingle();
            var size = icons[i].Size;
            icons[i].TweenLocalPosition(new Vector2(cos, sin) * (reach * range * size.X / size.Y), timeToBoom);
            icons[i].Scale = Vector2.Zero;
            icons[i].TweenScale(1, timeToBoom).SetEase(Ease.OutBack);
        }
    }

    private void FlyToPos(Transform icon, Vector2 target, Transform? emptiedContainer) =>
        icon.TweenPosition(target, timeToCollect).OnComplete(() =>
        {
            PoolManager.Inst.GameObjectDespawn(Paths.CollectAniPrefabs, icon.Object);
            if (emptiedContainer is not null)
            {
                PoolManager.Inst.GameObjectDespawn(ContainerPath, emptiedContainer.Object);
                m_uIAniTools?.RemoveListener();
            }
        });
}
