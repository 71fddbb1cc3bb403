using System.Numerics;
using Sward.Engine.Core;
using Sward.Engine.Physics;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>
/// A plain sell point: while the character stands in its trigger it hands five carried items to it every
/// <see cref="CheckSeconds"/>, which fly here and pay.
/// </summary>
public sealed class WorldSellPoint : Component
{
    public const int BatchCount = 5;
    public const float CheckSeconds = 0.03f;

    [NotCopied] public bool isPlayerEnter;
    private float curTime;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsCharacter(other)) isPlayerEnter = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsCharacter(other)) isPlayerEnter = false;
    }

    // The character's body, not its probe or collection sphere, so a brush past does not sell.
    private static bool IsCharacter(Collider other) =>
        other is CharacterController && PlayerMgr.Instance.ItemView?.ItemGO == other.SceneObject;

    /// <summary>The earned gold floating up over the point, a little to one side or the other.</summary>
    public void CreateSellGold(int sellGold)
    {
        var earn = ObjectPool.Instance.Get("Env", "SellGold", ObjectPool.Instance.PoolTrans, false);
        earn.Transform.Position = Transform.Position + new Vector3(World.Random.Range(-1f, 1f), 2.2f, 0f);
        Util.AddMissingComponent<FxEarnProxy>(earn).SetData(sellGold);
    }

    protected override void OnUpdate()
    {
        if (!isPlayerEnter) return;
        curTime += World.Time.DeltaTime;
        if (curTime < CheckSeconds) return;
        curTime = 0f;
        PlayerMgr.Instance.TrySell(BatchCount, Transform, this);
    }
}
