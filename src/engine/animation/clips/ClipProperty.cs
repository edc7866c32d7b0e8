namespace Spades.Engine;

/// <summary>What a track of a clip changes on its node. Placement is relative to the parent.</summary>
public enum ClipProperty
{
    /// <summary>x, y and z of the local position.</summary>
    Position,

    /// <summary>Local angles in degrees, about x, y and z. Keys are not wrapped, so 0 to 360 is a whole turn.</summary>
    Rotation,

    /// <summary>x, y and z of the local scale.</summary>
    Scale,

    /// <summary>Width and height of the rectangle.</summary>
    Size,

    /// <summary>The node's own switch: on at 0.5 and above. It steps from key to key.</summary>
    Active,

    /// <summary>The alpha of the node's fade group, or without one of its graphic's colour.</summary>
    Alpha,

    /// <summary>Red, green, blue and alpha of the node's graphic.</summary>
    Color,
}

/// <summary>How a track goes from one key to the next.</summary>
public enum KeyShape
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Step,

    /// <summary>Starts and arrives with no speed.</summary>
    Smooth,
}
