/*
 * Shows the machine's load by placing cut items in the glass and driving the pipe's animation and
 * particles. SetGrass must run before AddCollect, since it supplies the parent and the place
 * positions. The caller picks the place number; nothing here records which places are taken.
 */
using System.Numerics;
using Sward.Engine.Logging;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Rendering.Particles;
using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>The heap of cut grass on the machine: items stack on a layer of 60 places, each layer 0.2 above the last.</summary>
public sealed class PipleProxy
{
    public const int ONE_FLOOR_COUNT = 60;
    private const float HeapItemScale = 0.7f;

    public Animator? animPipe;
    public SceneObject? glassGO;
    public ParticleSystem? dustEffect;
    public Transform? glassTR;
    public Transform? collectTR;
    public readonly List<Vector3> posList = [];
    public float addHeigh = 0.2f;
    public readonly List<ParticleSystem> psList = [];

    public PipleProxy(SceneObject pipleGO)
    {
        animPipe = pipleGO.GetComponent<Animator>();
        dustEffect = pipleGO.Find("FX_dust_grounp")?.GetComponent<ParticleSystem>();
        pipleGO.GetComponentsInChildren(true, psList);
        if (animPipe != null)
        {
            animPipe.SetBool("Show", false);
            animPipe.Enabled = true;
        }
    }

    public void SetGrass(SceneObject _glassGO)
    {
        glassGO = _glassGO;
        collectTR = _glassGO.Transform.Find("Collect");
        glassTR = _glassGO.Transform.Find("glass");
        var places = _glassGO.Transform.Find("Pos");
        if (places == null) return;
        for (int i = 0; i < places.ChildCount; i++) posList.Add(places.GetChild(i).LocalPosition);
    }

    /// <summary>
    /// Stretches the glass in height only; a capacity of 120 arrives here as 0.4.
    /// </summary>
    public void SetLevel(float mul)
    {
        if (glassTR != null) glassTR.LocalScale = new Vector3(1f, mul, 1f);
    }

    public void PlayPipleAnim()
    {
        animPipe?.SetBool("Show", true);
        for (int i = 0; i < psList.Count; i++) psList[i].EmissionEnabled = true;
        dustEffect?.Play();
    }

    public void StopPipleAnim()
    {
        animPipe?.SetBool("Show", false);
        for (int i = 0; i < psList.Count; i++) psList[i].EmissionEnabled = false;
    }

    /// <summary>Puts an item at heap place <paramref name="collectCount"/> (from 1); -1 hides it (carried beyond the capacity).</summary>
    public void AddCollect(ICollectView collectView, int collectCount)
    {
        var item = collectView.ItemGO;
        if (item == null) return;
        if (collectCount == -1)
        {
            item.SetActive(false);
            return;
        }
        item.SetActive(true);
        // Places repeat on each layer: count 61 gives place 1, while 60 and 120 leave remainder 0
        // and mean the last place, 60.
        int place = collectCount % ONE_FLOOR_COUNT;
        if (place == 0) place = ONE_FLOOR_COUNT;
        if (posList.Count < place)
        {
            Log.Error("FloorIndex is Error: " + place);
            return;
        }
        var trans = item.Transform;
        // The parent comes first, because keeping the world placement rewrites the local values
        // set below. The new scale also brings back an item that BeCollected shrank to zero.
        trans.SetParent(collectTR, keepWorldPlacement: true);
        // Taking 1 off first keeps count 60 on the bottom layer (59 / 60 = 0); count 61 gives 1
        // and sits 0.2 higher.
        trans.LocalPosition = posList[place - 1] + new Vector3(0f, addHeigh * ((collectCount - 1) / ONE_FLOOR_COUNT), 0f);
        trans.LocalScale = new Vector3(HeapItemScale);
        trans.LocalRotation = Quaternion.Identity;
    }
}
