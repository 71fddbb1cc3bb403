/*
 * Looks up its text among the children once, then writes each amount before activating the object,
 * so no old number shows.
 */
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>The floating "+N" over a sell station.</summary>
public sealed class FxEarnProxy : Component
{
    public Text3D? txtEarn;

    protected override void OnCreate() => txtEarn = SceneObject.GetComponentInChildren<Text3D>(true);

    public void SetData(string num)
    {
        if (txtEarn != null) txtEarn.Text = "+" + num;
        SceneObject.SetActive(true);
    }
}
