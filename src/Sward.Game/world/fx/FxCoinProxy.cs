using System.Numerics;
using Sward.Engine.Scenes;
using Sward.Engine.Tweens;
using Sward.Engine.UI;

namespace Sward.Game;

/// <summary>Stand-in: one flying coin of the HUD, straight to its target and back to the pool.</summary>
public sealed class FxCoinProxy : Component
{
    private const float FlyTime = 0.6f;

    private TweenHandle tweener;

    public void SetData(string iconStr)
    {
        Util.SetSprite(Util.GetChildControl<Image>(SceneObject, "img"), iconStr, "UI", false);
        SceneObject.SetActive(true);
    }

    public void Spawn(Vector3 spawnPos, Vector3 targetPos, float radius, float size)
    {
        Transform.Position = spawnPos;
        Util.SetScale(Transform, size);
        tweener = Tween.Move(Transform, targetPos, FlyTime).OnComplete(ClearData);
    }

    public void ClearData()
    {
        tweener.Kill();
        ObjectPool.Instance.Recycle(SceneObject, false);
    }
}
