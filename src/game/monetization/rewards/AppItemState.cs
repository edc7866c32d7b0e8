/*
 * States through which AppInstallManager tracks a promoted app to decide rewards.
 */
namespace Spades.Monetization;

public enum AppItemState
{
    None = 0,
    Installed = 1,
    NoInstall = 2,
    Deleted = 3,
}
