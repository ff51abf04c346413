/*
 * Keeps the list of touching pairs and tells their nodes when they meet, stay and part.
 * FindContacts compares what a moved collider touches now with the contacts it holds, and queues
 * beginnings and endings in the news. RaiseNews then calls the listeners, once the search is done,
 * because they may move or switch off colliders. Sweep begins contacts earlier in the step, for
 * triggers that would otherwise fly past something.
 */
namespace Trevost.Engine;

static partial class Simulation
{
    /// <summary>Solids this close still touch; they have just been pushed exactly apart.</summary>
    const float Skin = 0.004f;

    /// <summary>Overlaps this small are left alone, so that a crowd comes to rest.</summary>
    const float RestingDepth = 0.0005f;

    static readonly List<(Contact Contact, Callback Callback)> news = [];
    static readonly List<Contact> staying = [];
    static readonly List<Hit> swept = [];
    static int mark;

    /// <summary>Ends a collider's contacts without telling anyone.</summary>
    public static void DropContacts(Collider collider)
    {
        while (collider.Contacts.Count > 0) collider.Contacts[^1].End();
    }

    static bool CanMeet(Collider a, Collider b)
    {
        // Only the first collider's body is checked for being simulated, since the grid that
        // supplies the second drops colliders of bodies that are not.
        if (ReferenceEquals(a.Node, b.Node) || a.Carrier is { Simulated: false }) return false;
        if (a.Carrier is not null && ReferenceEquals(a.Carrier, b.Carrier)) return false;
        // Two solids meet only if at least one can be pushed; a missing body counts as immovable.
        return a.IsTrigger || b.IsTrigger || a.Carrier?.InverseMass > 0 || b.Carrier?.InverseMass > 0;
    }

    /// <summary>Moves a body. One that is all triggers and could skip over something stops at each thing on its way.</summary>
    static void Advance(Body body, Vec2 travel)
    {
        var start = body.Position;
        // Colliders join their body's list during a sync, so an empty list may only mean that none
        // has run yet.
        if (body.Colliders.Count == 0) Sync();
        if (body.Colliders.TrueForAll(static collider => collider.IsTrigger))
        {
            for (int i = 0; i < body.Colliders.Count; i++)
            {
                // The body stays where the contact left it; the full travel must not be applied on
                // top.
                if (!Sweep(body, body.Colliders[i], start, travel)) return;
            }
        }
        body.Position = start + travel;
    }

    /// <summary>Returns false when a contact has ended the flight.</summary>
    static bool Sweep(Body body, Collider trigger, Vec3 start, Vec2 travel)
    {
        // Each trigger is swept from the start, as an earlier one may have left the body at an
        // impact.
        body.Position = start;
        Sync();
        var figure = trigger.Figure;
        // A filled figure is swept as a circle across the narrower side of its bounds.
        float radius = figure.IsFilled ? MathF.Min(figure.Bounds.Width, figure.Bounds.Height) / 2 : figure.Radius;
        float length = travel.Length;
        // So short a move cannot skip far, and the ordinary search finds its contacts: with radius
        // 0.4, anything under 0.2.
        if (length < radius / 2) return true;

        var (from, direction) = (figure.Bounds.Center, travel / length);
        GatherPartners(trigger, Rect.Around([from, from + travel]).Grown(radius));
        swept.Clear();
        foreach (var other in nearby)
        {
            if (!CanMeet(trigger, other) || Contact.Between(trigger, other) is not null) continue;

            if (other.Figure.Meets(from, direction, length, radius, out float distance, out var normal))
            {
                Physics.InsertByDistance(swept, new Hit(other, from + direction * distance - normal * radius, normal, distance));
            }
        }

        foreach (var hit in swept)
        {
            // A listener for an earlier hit may have switched this one off.
            if (!hit.Collider.IsRunning) continue;

            // The body stands at the impact while listeners run, so they see it there. If one
            // moves it or removes the trigger, the flight is over.
            var impact = body.Position = start + direction * hit.Distance;
            Begin(trigger, hit.Collider, hit.Point, hit.Normal);
            RaiseNews();
            if (!Contact.IsLive(trigger) || body.Position != impact) return false;
        }
        return true;
    }

    static void UpdateContacts()
    {
        Sync();
        foreach (var collider in moved)
        {
            // Cleared before listeners run, so that whatever they move is queued again for the
            // next step.
            collider.AwaitsContacts = false;
            if (collider.IsRunning) FindContacts(collider);
        }
        // Emptied before the news, because a listener's query can sync and add to this list.
        moved.Clear();

        staying.RemoveAll(static contact => contact.IsOver);
        // Counted before the news, so contacts that enter just below get their first stay in the
        // next step.
        int lasting = staying.Count;
        RaiseNews();
        for (int i = 0; i < lasting; i++)
        {
            if (!staying[i].IsOver) staying[i].Raise(staying[i].Stay);
        }
    }

    static void FindContacts(Collider collider)
    {
        // A fresh mark for each search tells contacts found in this one from those left over.
        mark++;
        GatherPartners(collider, collider.Figure.Bounds.Grown(Skin));
        foreach (var other in nearby)
        {
            float reach = collider.IsTrigger || other.IsTrigger ? 0 : Skin;
            if (!CanMeet(collider, other)) continue;
            if (collider.Figure.GapTo(other.Figure, reach, out var normal, out var point) > reach) continue;

            var contact = Contact.Between(collider, other) ?? Begin(collider, other, point, normal);
            contact.SeenMark = mark;
            contact.Point = point;
            // The gap's normal points towards the searching collider, but a contact keeps the one
            // towards A, whichever side searches.
            contact.Normal = ReferenceEquals(contact.A, collider) ? normal : -normal;
        }

        // Runs backwards because ending a contact removes it from this list.
        for (int i = collider.Contacts.Count - 1; i >= 0; i--)
        {
            var contact = collider.Contacts[i];
            if (contact.SeenMark == mark) continue;

            contact.End();
            news.Add((contact, contact.Exit));
        }
    }

    static Contact Begin(Collider a, Collider b, Vec2 point, Vec2 normal)
    {
        var contact = new Contact(a, b) { Point = point, Normal = normal };
        // Both sides hold the contact, so it is found from either and a pair never gets two.
        a.Contacts.Add(contact);
        b.Contacts.Add(contact);
        news.Add((contact, contact.Enter));
        return contact;
    }

    static void RaiseNews()
    {
        foreach (var (contact, callback) in news)
        {
            // An exit is told after its contact is over; an enter is dropped if a listener has
            // ended the contact meanwhile.
            if (callback == contact.Exit || !contact.IsOver) contact.Raise(callback);
            // Whether a stay is wanted is learnt while raising, so this must come after it.
            if (!contact.IsOver && contact.WantsStay) staying.Add(contact);
        }
        news.Clear();
    }
}
