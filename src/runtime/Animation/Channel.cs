using System.Runtime.CompilerServices;

namespace Anatomo.Runtime.Animation;

/// <summary>
/// One property of one object under an animator's control. What it remembers is scene data, so that an object copied in
/// mid-motion still knows its rest pose.
/// </summary>
sealed class Channel
{
    public Entity Target = null!;
    public AnimatedProperty Property = null!;

    /// <summary>The value without any animation.</summary>
    public Vector4 Rest;

    /// <summary>The offset or factor last applied.</summary>
    public Vector4 Applied;

    /// <summary>What the property read as after the last write; a difference means that something else has changed it.</summary>
    public Vector4 Written;

    public bool IsDriven;

    [ProcessWide]
    static readonly ConditionalWeakTable<Entity, List<Channel>> ByTarget = [];

    /// <summary>All animators' channels on this target. Those on one property share its rest value and combine their effects.</summary>
    List<Channel> peers = [];

    public void JoinPeers()
    {
        peers = ByTarget.GetOrCreateValue(Target);
        peers.Add(this);
    }

    /// <param name="weight">How far the animation has taken hold, from 0 to 1. Replacing values come multiplied by it.</param>
    public void Show(Vector4 value, float weight)
    {
        if (Target.IsDestroyed || (weight <= 0f && !IsDriven))
            return;

        if (!IsDriven)
            TakeHold();
        if (Property.Mixing == Mixing.Replace)
            Property.Write(Target, Rest * (1f - weight) + value);
        else
            ShowRelative(value);
        IsDriven = weight > 0f;
    }

    bool IsActivePeer(Channel other) => other.IsDriven && other.Property == Property;

    void TakeHold()
    {
        Rest = Written = Property.Read(Target);
        foreach (var peer in peers)
        {
            if (IsActivePeer(peer))
                (Rest, Written) = (peer.Rest, peer.Written);
        }
        Applied = Property.Neutral;
        IsDriven = true;
    }

    void ShowRelative(Vector4 value)
    {
        var current = Property.Read(Target);
        if (value == Applied && current == Written)
            return;

        // Something else has written. Moves are mostly added to what is there, while a size or colour is set outright.
        for (var axis = 0; axis < 4; axis++)
        {
            if (current[axis] != Written[axis])
                Rest[axis] = Property.Mixing == Mixing.Add ? Rest[axis] + current[axis] - Written[axis] : current[axis];
        }
        Applied = value;
        WriteWithPeers();
    }

    void WriteWithPeers()
    {
        var result = Rest;
        foreach (var peer in peers)
        {
            if (IsActivePeer(peer))
                result = Property.Mixing == Mixing.Add ? result + peer.Applied : result * peer.Applied;
        }
        Property.Write(Target, result);

        var written = Property.Read(Target);
        foreach (var peer in peers)
        {
            if (IsActivePeer(peer))
                (peer.Rest, peer.Written) = (Rest, written);
        }
    }
}
