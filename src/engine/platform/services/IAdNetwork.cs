namespace Spades.Engine;

/// <summary>
/// The device's ad network: interstitial and rewarded video ads, each held once loaded until it is shown. Every
/// answer arrives in a later frame, on the main thread.
/// </summary>
public interface IAdNetwork
{
    /// <param name="initialised">Runs once the network can load ads.</param>
    void Initialise(Action initialised);

    /// <param name="loaded">Runs with the held ad, or with null and the error text.</param>
    void LoadInterstitial(string unitId, Action<IAd?, string> loaded);

    /// <param name="loaded">Runs with the held ad, or with null and the error text.</param>
    void LoadRewarded(string unitId, Action<IAd?, string> loaded);
}

/// <summary>An ad that has been loaded, and can be shown once.</summary>
public interface IAd
{
    bool CanShow { get; }

    /// <summary>Runs when the ad has taken the screen.</summary>
    event Action? Opened;

    /// <summary>Runs when the player has closed it.</summary>
    event Action? Closed;

    /// <summary>Runs with the error text when it could not be shown.</summary>
    event Action<string>? FailedToShow;

    /// <param name="rewarded">For a rewarded video: runs with the reward's type and amount once it is earned.</param>
    void Show(Action<string, double>? rewarded = null);

    /// <summary>Lets go of the ad.</summary>
    void Destroy();
}
