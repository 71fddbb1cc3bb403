namespace Sward.Game.World;

using System.Numerics;
using Sward.Engine.Logging;
using Sward.Engine.Rendering.Animation;
using Sward.Engine.Rendering.Particles;
using Sward.Engine.Scenes;

/// <summary>
/// The heap of cut grass on the machine: items stack on a layer of 60 places, each layer 0.2 above the last, up to
/// <see cref="SHOWN_LAYERS"/> layers; an unlimited basket that carries more than that makes the heap glow instead.
/// </summary>
public sealed class PipleProxy
{
    public const int ONE_FLOOR_COUNT = 60;

    /// <summary>Layers the heap shows: more than the largest capacity fills, so only an unlimited basket goes past them.</summary>
    public const int SHOWN_LAYERS = 8;

    /// <summary>Items the heap can show; carried items beyond it stay hidden.</summary>
    public const int SHOWN_PLACES = ONE_FLOOR_COUNT * SHOWN_LAYERS;
    private const float HeapItemScale = 0.7f;

    public Animator? animPipe;
    public SceneObject? glassGO;
    public ParticleSystem? dustEffect;
    public Transform? glassTR;
    public Transform? collectTR;
    public readonly List<Vector3> posList = [];
    public float addHeigh = 0.2f;
    public readonly List<ParticleSystem> psList = [];
    public SceneObject? glowGO;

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
        bool glowing = glowGO != null && glowGO.ActiveSelf;
        glowGO?.SetActive(false);
        glowGO = _glassGO.Find("Glow");
        glowGO?.SetActive(glowing);
        // The new shape's places replace the old ones; added to them, the list would grow with every shape change
        // and the heap would keep the first shape's places.
        posList.Clear();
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

    /// <summary>The heap glows while more items are carried than it can show.</summary>
    public void ShowOverflow(int carriedCount)
    {
        bool glowing = carriedCount > SHOWN_PLACES;
        if (glowGO != null && glowGO.ActiveSelf != glowing) glowGO.SetActive(glowing);
    }

    /// <summary>Puts an item at heap place <paramref name="collectCount"/> (from 1); -1, or a place past the shown ones, hides it.</summary>
    public void AddCollect(ICollectView collectView, int collectCount)
    {
        var item = collectView.ItemGO;
        if (item == null) return;
        if (collectCount == -1 || collectCount > SHOWN_PLACES)
        {
            item.SetActive(false);
            return;
        }
        item.SetActive(true);
        int place = collectCount % ONE_FLOOR_COUNT;
        if (place == 0) place = ONE_FLOOR_COUNT;
        if (posList.Count < place)
        {
            Log.Error("FloorIndex is Error: " + place);
            return;
        }
        var trans = item.Transform;
        trans.SetParent(collectTR, keepWorldPlacement: true);
        trans.LocalPosition = posList[place - 1] + new Vector3(0f, addHeigh * ((collectCount - 1) / ONE_FLOOR_COUNT), 0f);
        trans.LocalScale = new Vector3(HeapItemScale);
        trans.LocalRotation = Quaternion.Identity;
    }
}
