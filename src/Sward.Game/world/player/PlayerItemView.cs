using System.Numerics;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>The character and its machine.</summary>
public sealed class PlayerItemView(SceneObject _itemGO) : IView(_itemGO)
{
    public void SetData(Vector3 pos)
    {
        Trans.Position = pos;
        Trans.Rotation = Quaternion.Identity;
    }
}
