namespace Spades.Engine;

/// <summary>
/// Marks a non-public field or property as a setting. A component's settings are what a template can set and what a
/// copy takes over: these, and its public fields and publicly settable properties of plain or engine types.
/// On a class, it marks plain data that can be the value of a setting.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class SettingAttribute : Attribute;

/// <summary>Marks a public member as run-time state: no template sets it and no copy takes it over.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotSettingAttribute : Attribute;
