/*
 * Gives each stage its own routine, tween and clip runners.
 */
namespace Spades.Engine;

public sealed partial class Stage
{
    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal ClipRunner Clips { get; } = new();
}
