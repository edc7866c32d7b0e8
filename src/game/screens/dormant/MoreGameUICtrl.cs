/*
 * Fills a scrolling list with eight icons cloned from the list's first child, and opens the
 * matching store link when one is clicked. OnStart builds the icons, hides the list, and shows it
 * again 0.4 seconds later while the content's opening animation is started. CloseUI plays that
 * animation backwards and closes the screen after the same delay.
 */
using CFramework;
using Spades.Shell;

namespace Spades.Screens;

/// <summary>A scrolling row of eight of the maker's other games, each opening its store page.</summary>
public sealed class MoreGameUICtrl : Component
{
    private const int IconCount = 8;
    private const float ShowListAfter = 0.4f;

    public string _iconPath = "CommonAssets/Sprite/MoreGame/";

    public List<IconTmep> _allIcons = [];

    private Node? _iconList;
    private Node? _content;

    /// <summary>The store links of the icons, in order; the build gives them.</summary>
    public static string[] _iconMarketPaths { get; set; } = [.. Enumerable.Repeat("", IconCount)];

    /// <summary>Opens the store link of an icon.</summary>
    public void OnClickIcon(int index)
    {
        // The link array can be replaced from outside with a shorter one, so an icon without an
        // entry does nothing.
        if (index >= 0 && index < _iconMarketPaths.Length)
            Links.Open(_iconMarketPaths[index]);
    }

    public void CloseUI()
    {
        _content?.Get<ClipPlayer>().ReserverPlay();
        UIManager.I.DelayColse(UITypeDefine.MoreGameUI, ShowListAfter, isDestroy: true);
    }

    protected override void OnStart()
    {
        _content = Node.Find("Content");
        _iconList = Node.Find("Content/IconList/Viewport/Content");
        ViewPaths.Button(Node, "Content/Close")?.OnClick.Add(CloseUI);
        BuildIcons();
        if (_iconList is { } list)
        {
            list.Active = false;
            SchudleManger.I.Schudle(() =>
            {
                // The list may have been destroyed during the delay.
                if (!list.IsAlive())
                    return;
                list.Active = true;
                list.LocalPosition = Vector3.Zero;
            }, ShowListAfter, this);
        }

        _content?.Get<ClipPlayer>().OrderPlay();
    }

    private void BuildIcons()
    {
        if (_iconList is not { Children.Count: > 0 } list)
            return;

        var template = list.Children[0];
        for (var i = 0; i < IconCount; i++)
        {
            // A for loop shares one variable among its closures; without this copy each click
            // would pass 8, the value after the loop.
            var index = i;
            var icon = Util.CreateObj(template, list);
            // Sprite names count from 1: index 0 loads "1" and index 7 loads "8".
            icon.GetBelow<Image>(includeInactive: true)?.Sprite =
                ResourceManager.I.LoadAsset<Sprite>(_iconPath.TrimEnd('/'), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            icon.GetBelow<Button>(includeInactive: true)?.OnClick.Add(() => OnClickIcon(index));
        }

        // The template is only hidden, so it remains child 0 beside its clones.
        template.Active = false;
    }

    /// <summary>One promoted game: its icon and its store link.</summary>
    public sealed class IconTmep(string iconPath, string marketPath)
    {
        public string marketPath = marketPath;
        public string iconPackageName = "";
        public string iconPath = iconPath;
    }
}
