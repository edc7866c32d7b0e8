namespace Spades.Widgets;

/// <summary>Turns its node at a constant speed about its own axes.</summary>
public sealed class RotationBack : Component
{
    /// <summary>Degrees a second about each local axis.</summary>
    public Vector3 rotatSpeed { get; set; } = new(0, 0, 30);

    protected override void OnUpdate()
    {
        var turn = rotatSpeed * Time.Delta * (MathF.PI / 180);
        Node.LocalRotation *= Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z);
    }
}
