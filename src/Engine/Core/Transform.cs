using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>Position, rotation and scale of a screen object, and its place in the hierarchy.</summary>
public class Transform
{
    public GameObject gameObject { get; }
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 scale = Vector3.One;

    /// <summary>Counts every change of any transform, so that measurements of the world can tell they are still true.</summary>
    internal static long Changes { get; private set; }

    protected internal Transform(GameObject owner) => gameObject = owner;

    public Transform? parent => gameObject.Parent?.transform;
    public int childCount => gameObject.Children.Count;
    public Transform GetChild(int index) => gameObject.Children[index].transform;
    public Transform root => gameObject.Parent is null ? this : gameObject.Parent.transform.root;

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; Changes++; Moved(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set { localRot = value; Changes++; Moved(); }
    }

    public Vector3 localScale
    {
        get => scale;
        set { scale = value; Changes++; Moved(); }
    }

    /// <summary>Rotation about the screen's axis, in degrees (0 to 360).</summary>
    public float localEulerZ
    {
        get => Angles.ZOf(localRot);
        set => localRotation = Angles.AboutZ(value);
    }

    /// <summary>The world values as last worked out, true while no transform changed and the parent is the same.</summary>
    long worldAt = -1;
    GameObject? worldParent;
    Vector3 worldPos, worldScale;
    Quaternion worldRot;

    bool WorldKnown =>
        worldAt == Changes && ReferenceEquals(worldParent, gameObject.Parent) && (worldParent is null || worldParent.transform.WorldKnown);

    /// <summary>Works out the world position, rotation and scale from the parent's, once until something changes.</summary>
    void KnowWorld()
    {
        if (WorldKnown) return;
        var p = parent;
        if (p is null) (worldPos, worldRot, worldScale) = (localPos, localRot, scale);
        else
        {
            p.KnowWorld();
            worldPos = p.worldPos + Vector3.Transform(localPos * p.worldScale, p.worldRot);
            worldRot = Quaternion.Normalize(p.worldRot * localRot);
            worldScale = scale * p.worldScale;
        }
        worldParent = gameObject.Parent;
        worldAt = Changes;
    }

    public Vector3 lossyScale
    {
        get
        {
            KnowWorld();
            return worldScale;
        }
    }

    public Quaternion rotation
    {
        get
        {
            KnowWorld();
            return worldRot;
        }
        set
        {
            var p = parent;
            localRotation = p is null ? value : Quaternion.Normalize(Quaternion.Inverse(p.rotation) * value);
        }
    }

    public float eulerZ
    {
        get => Angles.ZOf(rotation);
        set => rotation = Angles.AboutZ(value);
    }

    public Vector3 position
    {
        get
        {
            KnowWorld();
            return worldPos;
        }
        set
        {
            var p = parent;
            localPosition = p is null ? value : p.InverseTransformPoint(value);
        }
    }

    /// <summary>A point in this object's space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => position + Vector3.Transform(local * lossyScale, rotation);

    /// <summary>A world point in this object's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var s = lossyScale;
        var v = Vector3.Transform(world - position, Quaternion.Inverse(rotation));
        return new Vector3(Div(v.X, s.X), Div(v.Y, s.Y), Div(v.Z, s.Z));
    }

    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    public int GetSiblingIndex() => gameObject.SiblingIndex;
    public void SetSiblingIndex(int index) => gameObject.SetSiblingIndex(index);
    public void SetAsLastSibling() => gameObject.SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => gameObject.SetSiblingIndex(0);

    /// <summary>Moves under a new parent; by default the world position, rotation and scale stay.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        var pos = position;
        var rot = rotation;
        var lossy = lossyScale;
        gameObject.Reparent(newParent?.gameObject);
        Changes++;
        if (!worldPositionStays) return;
        position = pos;
        rotation = rot;
        var ps = parent?.lossyScale ?? Vector3.One;
        localScale = new Vector3(Div(lossy.X, ps.X), Div(lossy.Y, ps.Y), Div(lossy.Z, ps.Z));
    }

    public Transform? Find(string childName)
    {
        foreach (var c in gameObject.Children)
            if (c.name == childName) return c.transform;
        return null;
    }

    /// <summary>A fresh transform of the same kind for a copy's object.</summary>
    protected internal virtual Transform MakeEmpty(GameObject owner) => new(owner);

    /// <summary>Copies the local state of another transform of the same kind (used by copies).</summary>
    protected internal virtual void CopyFrom(Transform other)
    {
        Changes++;
        localPos = other.localPos;
        localRot = other.localRot;
        scale = other.scale;
    }

    /// <summary>Called after any local change; drawing caches listen here.</summary>
    protected virtual void Moved() { }
}
