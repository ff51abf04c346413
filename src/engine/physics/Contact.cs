namespace Trevost.Engine;

/// <summary>Two colliders that touch, from the step they meet until they part or one is switched off.</summary>
sealed class Contact(Collider a, Collider b)
{
    public Collider A => a;
    public bool IsTrigger { get; } = a.IsTrigger || b.IsTrigger;
    public Vec2 Point { get; set; }

    /// <summary>Points from B to A.</summary>
    public Vec2 Normal { get; set; }
    public int SeenMark { get; set; }
    public bool IsOver { get; private set; }

    public Callback Enter => IsTrigger ? Callback.OnTriggerEnter : Callback.OnCollisionEnter;
    public Callback Stay => IsTrigger ? Callback.OnTriggerStay : Callback.OnCollisionStay;
    public Callback Exit => IsTrigger ? Callback.OnTriggerExit : Callback.OnCollisionExit;

    /// <summary>Whether anything listened for <see cref="Stay"/> when the contact began.</summary>
    public bool WantsStay { get; private set; }

    public static Contact? Between(Collider one, Collider other)
    {
        foreach (var contact in one.Contacts.Count <= other.Contacts.Count ? one.Contacts : other.Contacts)
        {
            if (contact.Joins(one) && contact.Joins(other)) return contact;
        }
        return null;
    }

    public void End()
    {
        IsOver = true;
        a.Contacts.Remove(this);
        b.Contacts.Remove(this);
    }

    /// <summary>Tells both sides, even when the first one to hear hides itself; but not if either was gone beforehand.</summary>
    public void Raise(Callback callback)
    {
        if (!IsLive(a) || !IsLive(b)) return;

        var velocity = (b.Carrier?.Velocity ?? Vec2.Zero) - (a.Carrier?.Velocity ?? Vec2.Zero);
        Tell(a, callback, new Collision(b, Point, Normal, velocity));
        Tell(b, callback, new Collision(a, Point, -Normal, -velocity));
    }

    public static bool IsLive(Collider collider) => collider.IsRunning && !collider.Node.IsDoomed;

    bool Joins(Collider collider) => ReferenceEquals(a, collider) || ReferenceEquals(b, collider);

    /// <summary>A contact reaches the collider's node and its body's. A collision also reaches the body's sensors.</summary>
    void Tell(Collider own, Callback callback, in Collision seen)
    {
        var body = own.Carrier;
        Tell(own.Node, callback, seen);
        if (body is null) return;

        if (body.Node != own.Node) Tell(body.Node, callback, seen);
        for (int i = 0; !IsTrigger && i < body.Colliders.Count; i++)
        {
            var sensor = body.Colliders[i];
            if (sensor.IsTrigger && sensor.Node != own.Node && sensor.Node != body.Node) Tell(sensor.Node, callback, seen);
        }
    }

    void Tell(Node node, Callback callback, in Collision seen)
    {
        for (int i = 0; i < node.Components.Count && node.ActiveInScene; i++)
        {
            var component = node.Components[i];
            WantsStay |= component.Kind.Overrides(Stay);
            if (!component.Kind.Overrides(callback)) continue;

            component.StartIfDue();
            component.Call(callback, seen);
        }
    }
}
