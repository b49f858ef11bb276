using System.Numerics;
using System.Runtime.InteropServices;

namespace Gleamfort.Engine;

/// <summary>Position, rotation and scale of a screen object, and its place in the hierarchy.</summary>
public class Transform
{
    public GameObject gameObject { get; }
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 scale = Vector3.One;

    protected internal Transform(GameObject owner) => gameObject = owner;

    public Transform? parent => gameObject.Parent?.transform;
    public int childCount => gameObject.Children.Count;
    public Transform GetChild(int index) => gameObject.Children[index].transform;
    public Transform root => gameObject.Parent is null ? this : gameObject.Parent.transform.root;

    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            if (localPos != value) Forget();
            localPos = value;
        }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            if (localRot != value) Forget();
            localRot = value;
        }
    }

    public Vector3 localScale
    {
        get => scale;
        set
        {
            if (scale != value) Forget();
            scale = value;
        }
    }

    /// <summary>Rotation about the screen's axis, in degrees (0 to 360).</summary>
    public float localEulerZ
    {
        get => Angles.ZOf(localRot);
        set => localRotation = Angles.AboutZ(value);
    }

    /// <summary>The world place as last worked out, known until this transform or a parent changes.</summary>
    WorldPlace place;
    bool placeKnown;
    int placeVersion;

    /// <summary>The world place, worked out if it is not known; the drawing reads all of it at once.</summary>
    internal ref WorldPlace Place
    {
        get
        {
            if (!placeKnown) KnowPlace();
            return ref place;
        }
    }

    void KnowPlace()
    {
        var p = parent;
        place = p is null ? new WorldPlace(localPos, localRot, scale) : p.Place.Child(localPos, localRot, scale);
        placeKnown = true;
        placeVersion++;
    }

    /// <summary>Counts the times the world place was worked out anew: unchanged while nothing moved it.</summary>
    internal int PlaceVersion
    {
        get
        {
            if (!placeKnown) KnowPlace();
            return placeVersion;
        }
    }

    /// <summary>Forgets the world place here and below, after a change of local values or of parent.
    /// A transform whose place is unknown has no known place below it, so the walk stops there.</summary>
    internal void Forget()
    {
        if (placeKnown) Forget(gameObject.World);
    }

    void Forget(World world)
    {
        placeKnown = false;
        world.PlacesForgotten++;
        foreach (var child in CollectionsMarshal.AsSpan(gameObject.Children))
        {
            var t = child.transform;
            if (t.placeKnown) t.Forget(world);
        }
    }

    public Vector3 lossyScale => Place.Scale;

    public Quaternion rotation
    {
        get => Place.Rotation;
        set
        {
            var p = parent;
            localRotation = p is null ? value : Quaternion.Normalize(Quaternion.Inverse(p.rotation) * value);
        }
    }

    public float eulerZ
    {
        get => Place.EulerZ();
        set => rotation = Angles.AboutZ(value);
    }

    public Vector3 position
    {
        get => Place.Position;
        set
        {
            var p = parent;
            localPosition = p is null ? value : p.InverseTransformPoint(value);
        }
    }

    /// <summary>A point in this object's space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        ref var w = ref Place;
        return w.Position + w.Turn(local * w.Scale);
    }

    /// <summary>A world point in this object's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        ref var w = ref Place;
        var s = w.Scale;
        var v = w.TurnBack(world - w.Position);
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
        localPos = other.localPos;
        localRot = other.localRot;
        scale = other.scale;
        Forget();
    }
}
