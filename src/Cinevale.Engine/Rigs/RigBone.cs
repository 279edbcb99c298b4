using System.Numerics;

namespace Cinevale.Engine;

/// <summary>A bone of a rig as posed this frame: local values, and the matrix from its space to the rig's.</summary>
public sealed class RigBone
{
    internal RigBone(BoneData data, RigBone? parent)
    {
        Data = data;
        Parent = parent;
    }

    public BoneData Data { get; }
    public RigBone? Parent { get; }
    public string Name => Data.Name;

    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1;
    public float ScaleY { get; set; } = 1;

    /// <summary>From the bone's space to the rig node's space (y up).</summary>
    public Matrix3x2 RigMatrix { get; private set; } = Matrix3x2.Identity;

    /// <summary>The bone's origin in the rig node's space, for attaching effects to a hand or a head.</summary>
    public Vector2 RigPosition => RigMatrix.Translation;

    internal void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateMatrix()
    {
        var local =
            Matrix3x2.CreateScale(ScaleX, ScaleY)
            * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(X, Y);
        RigMatrix = Parent is null ? local : local * Parent.RigMatrix;
    }
}
