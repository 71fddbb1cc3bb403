/*
 * Holds the camera at a fixed offset from the character, updated in LateUpdate while the game
 * state is Game. Init must find the main camera first, or SetPos does nothing.
 */
using System.Numerics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>Keeps the camera high behind the character while play runs.</summary>
public sealed class CameraMgr : Singleton<CameraMgr>
{
    public Transform? cameraTR;
    private readonly Vector3 battlePos = new(0f, 21.43f, -13.56f);

    public void Init() => cameraTR = Camera.Main?.Transform;

    public void LateUpdate()
    {
        if (BattleMgr.Instance.state == BattleState.Game && PlayerMgr.Instance.ItemView != null) SetPos();
    }

    public void SetPos()
    {
        if (cameraTR == null) return;
        var target = GetSyncPos();
        if (cameraTR.Position != target) cameraTR.Position = target;
    }

    /// <summary>
    /// Needs an existing ItemView. Height stays at 21.43; with the character at Z 10, the camera's
    /// Z is 10 - 13.56 - 5.5 = -9.06.
    /// </summary>
    public Vector3 GetSyncPos()
    {
        var p = PlayerMgr.Instance.ItemView!.Trans.Position;
        var spawn = PlayerMgr.Instance.PlayerSpawnPos;
        return new Vector3(p.X + battlePos.X - spawn.X, battlePos.Y, p.Z + battlePos.Z - spawn.Z);
    }
}
