namespace Sward.Game.World;

using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;
using Sward.Game.Core;

/// <summary>
/// The cutter that trails the character: it catches up in short moves whenever it falls behind, and shows the
/// cutter shape the upgrades bought, with its aura, full look and the worn skin fitted to that shape.
/// </summary>
public sealed class MoveClearProxy : Component
{
    public const string ShapeNameMark = "Collect";
    public const string SkinsName = "Skins";

    [NotCopied] public Transform? tartgetTR;
    [NotCopied] public TweenHandle moveTW;
    [NotCopied] public TweenHandle rotateTW;
    public float moveDis = 0.45f;
    public float moveTime = 0.4f;
    // Quick enough that the trailer lines up behind the character within a turn.
    public float rotateTime = 0.3f;

    /// <summary>The farthest the trailer lags behind its point: a tow bar, so fast sideways moves never leave it behind.</summary>
    public float maxLag = 0.6f;
    [NotCopied] public List<SceneObject> upgradeViewList = [];
    [NotCopied] public List<SceneObject> effectViewList = [];
    [NotCopied] public List<SceneObject> fullViewList = [];
    [NotCopied] public List<SceneObject> skinList = [];
    [NotCopied] public SceneObject? currentGO;
    [NotCopied] public Transform? skinsTR;
    [NotCopied] public bool isFollow = true;
    private readonly Subscriptions subscriptions = new();

    // Where the running moves head: a tween is started again only when its point has moved, so a trailer catching
    // up with a character who stopped runs one move to the end instead of a new one every step.
    private Vector3 moveTarget = new(float.NaN);
    private Vector3 rotateTarget = new(float.NaN);

    protected override void OnCreate()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var shape = Transform.GetChild(i).SceneObject;
            if (!shape.Name.Contains(ShapeNameMark, StringComparison.Ordinal)) continue;
            upgradeViewList.Add(shape);
            AddHidden(shape, "Root/AuraChargeBlue", effectViewList);
            AddHidden(shape, "Root/Full", fullViewList);
        }
        skinsTR = Transform.Find(SkinsName);
        if (skinsTR == null) return;
        for (int i = 0; i < skinsTR.ChildCount; i++) skinList.Add(skinsTR.GetChild(i).SceneObject);
    }

    private static void AddHidden(SceneObject shape, string path, List<SceneObject> list)
    {
        var child = shape.Find(path);
        if (child == null) return;
        child.SetActive(false);
        list.Add(child);
    }

    protected override void OnEnable()
    {
        subscriptions.Add(Messages.PlayerEnterSkinShop, OnEnterSkinShop);
        subscriptions.Add(Messages.PlayerExitSkinShop, OnExitSkinShop);
    }

    protected override void OnDisable() => subscriptions.Clear();

    private void OnEnterSkinShop() => isFollow = false;

    private void OnExitSkinShop() => isFollow = true;

    protected override void OnPhysicsStep()
    {
        if (tartgetTR == null || !isFollow) return;
        var target = tartgetTR.Position;
        float distance = Vector3.Distance(Transform.Position, target);
        if (distance < moveDis) return;
        CatchUp(target, distance);
        var angles = tartgetTR.EulerAngles;
        if (Transform.EulerAngles != angles && angles != rotateTarget)
        {
            rotateTW.Kill();
            rotateTarget = angles;
            rotateTW = Tween.Rotate(Transform, angles, rotateTime);
        }
    }

    // After every frame too: not every frame has a physics step, and the point swings fast when the character turns.
    protected override void OnLateUpdate()
    {
        if (tartgetTR == null || !isFollow) return;
        var target = tartgetTR.Position;
        float distance = Vector3.Distance(Transform.Position, target);
        if (distance > maxLag) CatchUp(target, distance);
    }

    private void CatchUp(Vector3 target, float distance)
    {
        if (distance > maxLag) Transform.Position = target + (Transform.Position - target) * (maxLag / distance);
        if (target == moveTarget && moveTW.IsActive) return;
        moveTW.Kill();
        moveTarget = target;
        moveTW = Tween.Move(Transform, target, moveTime);
    }

    /// <summary>Level 0 shows the first shape; each further shape covers two levels. A level past the last shape shows the last.</summary>
    public void SetShape(int level)
    {
        if (upgradeViewList.Count == 0) return;
        int shape = Math.Clamp(level <= 0 ? 0 : (level + 1) / 2, 0, upgradeViewList.Count - 1);
        for (int k = 0; k < upgradeViewList.Count; k++) Util.SetExtenActive(upgradeViewList[k], k == shape);
        currentGO = upgradeViewList[shape];
        FitSkins();
    }

    // Skins are built for a deck of 1 by 1, so they take the shown deck's width and length.
    private void FitSkins()
    {
        var deck = currentGO?.Find("Root/Deck");
        if (skinsTR == null || deck == null) return;
        var size = deck.Transform.LocalScale;
        skinsTR.LocalScale = new Vector3(size.X, 1f, size.Z);
    }

    public void SetEffect(bool isShow)
    {
        for (int i = 0; i < effectViewList.Count; i++) Util.SetExtenActive(effectViewList[i], isShow);
    }

    public void SetFull(bool isFull)
    {
        for (int i = 0; i < fullViewList.Count; i++) Util.SetExtenActive(fullViewList[i], isFull);
    }
}
