namespace SlotsGame.Tests.Example;

/// <summary>The example machine itself: the engine's base does all it needs.</summary>
public class FruitMachine(MachineConfig config) : MachineBase(config);
