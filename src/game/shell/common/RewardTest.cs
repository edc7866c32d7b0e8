using CFramework;

namespace Spades.Shell;

/// <summary>A scene component for trying out rewards: a second after its start it calls <see cref="StartTest"/>, which does nothing.</summary>
public sealed class RewardTest : Component
{
    private const float StartDelay = 1;

    public void StartTest()
    {
    }

    protected override void OnStart() => SchudleManger.I.Schudle(StartTest, StartDelay, this);
}
