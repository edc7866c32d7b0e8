using CFramework;
using Spades.Shell;

namespace Spades.Screens;

/// <summary>
/// The global tip layer above every screen: message boxes, busy overlays, flying rewards, rising texts, a pointing
/// hand, a reward box and a scene-swap cloud. Made on first use from the screen asset "TipManagerUI" under the
/// screen root, and never closed. Main thread only.
/// </summary>
public sealed partial class TipUIManagerCtrl : TipManagerUICtrl_Base
{
    private static TipUIManagerCtrl? instance;

    /// <summary>The size of the layer's own rectangle, zero until it starts.</summary>
    public Vector2 uiSize;

    /// <summary>The layer, made when there is none.</summary>
    public static TipUIManagerCtrl? I
    {
        get
        {
            if (!instance.IsAlive())
                CreateUI();
            return instance;
        }
    }

    public Node? UITopContaner => _uITopContaner;

    public Node? MaxTopContaner => _maxTopContaner;

    /// <summary>True while the scene-swap cloud covers the screen.</summary>
    public bool IsSwapScencing { get; set; }

    /// <summary>Makes a live copy of the layer's screen asset under the screen root, keeping its local placement.</summary>
    public static void CreateUI()
    {
        var asset = UITypeDefine.GlobalTipUI;
        if (ResourceManager.I.LoadAsset<Node>(asset) is not { } copy)
        {
            CLoger.LogError($"The tip layer \"{asset.assetName}\" can't be loaded.");
            return;
        }

        copy.SetParent(UIManager.UIRoot, keepWorld: false);
    }

    /// <summary>Shows or hides the node "ADTrick".</summary>
    public void AdTrickState(bool isShow)
    {
        if (_aDTrick.IsAlive())
            _aDTrick.Active = isShow;
    }

    protected override void OnCreate()
    {
        FindObjs();
        instance = this;
    }

    protected override void OnStart()
    {
        MessageManger.I.AddEvent(this);
        uiSize = Node.Size;
    }

    protected override void OnDestroy()
    {
        MessageManger.I.RemoveEvent(this);
        if (instance == this)
            instance = null;
    }

    /// <summary>Calls a callback of a caller so that its failure is routed, not thrown.</summary>
    private static void Safely(Action? callback) => callback.SafeInvoke();

    private void After(float seconds, Action step) => SchudleManger.I.Schudle(step, seconds, this);
}
