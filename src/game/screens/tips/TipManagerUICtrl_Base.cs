namespace Spades.Screens;

/// <summary>
/// The view base of the tip layer: its overlays, each a child of the root found by its fixed name, and the item views
/// of its boxes. The handlers are empty here; a derived layer that binds the item views overrides them.
/// </summary>
public class TipManagerUICtrl_Base : Component
{
    protected Node? _uITopContaner;
    protected Node? _waitTip;
    protected Node? _loading;
    protected Node? _mulitpFlyObjs;
    protected Node? _flyTipText;
    protected Node? _flyIconText;
    protected Node? _errorTip;
    protected Node? _handTip;
    protected Node? _rewadTip;
    protected Node? _tempObj;
    protected Node? _cloudEffect;
    protected Node? _maxTopContaner;
    protected Node? _aDTrick;

    public virtual void FindObjs()
    {
        _uITopContaner = Node.Find("UITopContaner");
        _waitTip = Node.Find("WaitTip");
        _loading = Node.Find("Loading");
        _mulitpFlyObjs = Node.Find("MulitpFlyObjs");
        _flyTipText = Node.Find("FlyTipText");
        _flyIconText = Node.Find("FlyIconText");
        _errorTip = Node.Find("ErrorTip");
        _handTip = Node.Find("HandTip");
        _rewadTip = Node.Find("RewadTip");
        _tempObj = Node.Find("TempObj");
        _cloudEffect = Node.Find("CloudEffect");
        _maxTopContaner = Node.Find("MaxTopContaner");
        _aDTrick = Node.Find("ADTrick");
    }

    public virtual void InitUIEvent()
    {
    }

    public virtual void OnErrorTip_IC_Yes_Click(ErrorTip_IC item, Button button)
    {
    }

    public virtual void OnErrorTip_IC_No_Click(ErrorTip_IC item, Button button)
    {
    }

    public virtual void OnErrorTip_IC_OK_Click(ErrorTip_IC item, Button button)
    {
    }

    public virtual void OnErrorTip_IC_Close_Click(ErrorTip_IC item, Button button)
    {
    }

    public virtual void OnRewadTip_IC_Ok_Click(RewadTip_IC item, Button button)
    {
    }

    public virtual void OnRewadTip_IC_Close_Click(RewadTip_IC item, Button button)
    {
    }

    /// <summary>The message box: a title, a text and the Yes, No, OK and Close buttons.</summary>
    public sealed class ErrorTip_IC(Node self)
    {
        public Node self = self;
        public Node? content = self.Find("Content");
        public Label? title = ViewPaths.Text(self, "Content/Title");
        public Label? tipInfo = ViewPaths.Text(self, "Content/TipInfo");
        public Button? yes = ViewPaths.Button(self, "Content/Buttons/Yes");
        public Button? no = ViewPaths.Button(self, "Content/Buttons/No");
        public Button? oK = ViewPaths.Button(self, "Content/Buttons/OK");
        public Button? close = ViewPaths.Button(self, "Content/Close");

        public void InitUIEvent(TipManagerUICtrl_Base ui)
        {
            yes?.OnClick.Add(() => ui.OnErrorTip_IC_Yes_Click(this, yes));
            no?.OnClick.Add(() => ui.OnErrorTip_IC_No_Click(this, no));
            oK?.OnClick.Add(() => ui.OnErrorTip_IC_OK_Click(this, oK));
            close?.OnClick.Add(() => ui.OnErrorTip_IC_Close_Click(this, close));
        }
    }

    /// <summary>The pointing hand and the point that gives its offset.</summary>
    public sealed class HandTip_IC(Node self)
    {
        public Node self = self;
        public Node? hand = self.Find("Hand");
        public Node? srcPos = self.Find("SrcPos");

        public void InitUIEvent(TipManagerUICtrl_Base ui)
        {
        }
    }

    /// <summary>The reward box: title, text, the hourly-bonus line, the rows of rewards and its buttons.</summary>
    public sealed class RewadTip_IC(Node self)
    {
        public Node self = self;
        public Node? content = self.Find("Content");
        public Label? title = ViewPaths.Text(self, "Content/Title");
        public Label? tipText = ViewPaths.Text(self, "Content/TipText");
        public Label? hourlBouns = ViewPaths.Text(self, "Content/HourlBouns");
        public Node? toolItem = self.Find("Content/ToolItem");
        public Node? toolItems = self.Find("Content/ToolItems");
        public Button? ok = ViewPaths.Button(self, "Content/Ok");
        public Button? close = ViewPaths.Button(self, "Content/Close");

        public void InitUIEvent(TipManagerUICtrl_Base ui)
        {
            ok?.OnClick.Add(() => ui.OnRewadTip_IC_Ok_Click(this, ok));
            close?.OnClick.Add(() => ui.OnRewadTip_IC_Close_Click(this, close));
        }
    }

    /// <summary>One row of the reward box.</summary>
    public sealed class ToolItem_IC(Node self)
    {
        public Node self = self;
        public Image? icon = self.Find("Icon")?.Get<Image>();
        public Label? value = ViewPaths.Text(self, "Value");

        public void InitUIEvent(TipManagerUICtrl_Base ui)
        {
        }
    }
}
