/*
 * Gives callers compile-time names for sounds, so that starting and stopping one use the same
 * string. The value, not the identifier, names the sound, and the two differ in places. NeedGender
 * repeats some values as literals, so a value changed here must be changed there too.
 */
namespace Spades.Shell;

/// <summary>The names of the sounds, each a file under the sound player's folder.</summary>
public static class SoundType
{
    public const string click = "click";
    /// <summary>
    /// LevelMapCommonLogic starts this as music when the map is shown and stops it by the same name
    /// in OnDestroy.
    /// </summary>
    public const string background = "bgm";
    /// <summary>
    /// A C# identifier can't begin with a digit, hence the turned-round name; NeedGender matches
    /// the value "321go".
    /// </summary>
    public const string go321 = "321go";
    public const string add_time = "add_time";
    public const string bad_daub = "bad_daub";
    public const string bonus_get = "bonus_get";
    public const string collect_now = "collect_now";
    public const string daub = "daub";
    public const string daub_coin = "daub_coin";
    public const string daub_gem = "daub_gem";
    public const string daub_events = "daub_events";
    public const string daub_bottle = "daub_bottle";
    public const string daub_chest = "daub_chest";
    public const string daub_wrong = "daub_wrong";
    public const string gem_move = "gem_move";
    public const string open_chest = "open_chest";
    public const string powerup_charge = "powerup_charge";
    public const string powerup_use = "powerup_use";
    public const string ready = "ready";
    public const string sound_go = "go";
    public const string rocket = "rocket";
    public const string round_over = "round_over";
    public const string cooldown = "cooldown";
    public const string level_up = "level_up";
    /// <summary>
    /// NeedGender compares whole strings, so "bingo_x" is not in it, though "bingo1" to "bingo4"
    /// are.
    /// </summary>
    public const string bingo = "bingo_x";
    public const string bingo1 = "bingo1";
    public const string type = "type";
    public const string theme_change = "theme_change";
    public const string bet_down = "bet_down";
    public const string bet_raise = "bet_raise";
    public const string hour_bonus = "collect_bonus";
    public const string menu_open = "menu_open_no";
    public const string menu_close = "menu_close_no";
    public const string sum_move = "sum_move";
    public const string sum_fly = "sum_fly";
    public const string info_show = "info_show";
    public const string dailybonus = "dailybonus";

    /// <summary>The sounds recorded in a male and a female voice.</summary>
    public static readonly IReadOnlySet<string> NeedGender =
        new HashSet<string> { "321go", "ready", "go", "round_over", "bingo1", "bingo2", "bingo3", "bingo4" };
}
