/*
 * Moves a component through its life: created when its node is first active, enabled and disabled
 * as often as needed, started once, then retired and marked destroyed. Node calls CreateIfDue
 * before RefreshRunning, since only a created component can run. Each step sets its flag before
 * its callback, so a callback that comes back into these methods finds the new state. Both Call
 * overloads log what a callback throws, and the step then carries on.
 */
namespace Trevost.Engine;

public abstract partial class Component
{
    bool isCreated;
    bool isRetired;

    internal ComponentKind Kind { get; set; } = null!;
    internal bool IsStarted { get; private set; }

    /// <summary>One bit for each <see cref="Phase"/> whose list holds this component.</summary>
    internal int ListedPhases { get; set; }

    internal void CreateIfDue()
    {
        if (isCreated || isRetired || !Node.ActiveInScene) return;

        isCreated = true;
        Call(Callback.OnCreate);
    }

    /// <summary>
    /// IsStarted is never reset, so hiding and showing the node brings OnEnable again but not
    /// OnStart.
    /// </summary>
    internal void StartIfDue()
    {
        if (IsStarted || !IsRunning) return;

        IsStarted = true;
        Call(Callback.OnStart);
    }

    internal void RefreshRunning()
    {
        bool shouldRun = enabled && isCreated && !isRetired && Node.ActiveInScene;
        if (IsRunning == shouldRun) return;

        // Set before the callback: if OnEnable sets Enabled to false, the nested call compares
        // true with false and runs OnDisable, rather than returning as unchanged.
        IsRunning = shouldRun;
        if (shouldRun) Phase.Enlist(this);
        Call(shouldRun ? Callback.OnEnable : Callback.OnDisable);
    }

    internal void Retire()
    {
        if (isRetired) return;

        isRetired = true;
        // With isRetired set this can only switch off, so a running component gets OnDisable
        // before OnDestroy.
        RefreshRunning();
        if (isCreated) Call(Callback.OnDestroy);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;

        // Goes first, so that OnDisable and OnDestroy still find the component on its node and not
        // yet destroyed.
        Retire();
        MarkDestroyed();
        Node.Detach(this);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        // These only flag entries as done; with IsDestroyed already set, Arm and StartRoutine let
        // no new ones run.
        CancelCalls();
        StopRoutines();
    }

    /// <summary>Runs a callback. An exception is logged, so that one faulty component does not stop the frame.</summary>
    internal void Call(Callback callback, bool flag = false)
    {
        Workload.Add(Work.ComponentCalls);
        try
        {
            switch (callback)
            {
                case Callback.OnCreate: OnCreate(); break;
                case Callback.OnEnable: OnEnable(); break;
                case Callback.OnStart: OnStart(); break;
                case Callback.OnPhysicsStep: OnPhysicsStep(); break;
                case Callback.OnUpdate: OnUpdate(); break;
                case Callback.OnAnimate: OnAnimate(); break;
                case Callback.OnLateUpdate: OnLateUpdate(); break;
                case Callback.OnGui: OnGui(); break;
                case Callback.OnDisable: OnDisable(); break;
                case Callback.OnDestroy: OnDestroy(); break;
                case Callback.OnAppPause: OnAppPause(flag); break;
                case Callback.OnAppQuit: OnAppQuit(); break;
                case Callback.OnScreenResize: OnScreenResize(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void Call(Callback callback, in Collision contact)
    {
        Workload.Add(Work.ComponentCalls);
        try
        {
            switch (callback)
            {
                case Callback.OnTriggerEnter: OnTriggerEnter(contact.Collider); break;
                case Callback.OnTriggerStay: OnTriggerStay(contact.Collider); break;
                case Callback.OnTriggerExit: OnTriggerExit(contact.Collider); break;
                case Callback.OnCollisionEnter: OnCollisionEnter(contact); break;
                case Callback.OnCollisionStay: OnCollisionStay(contact); break;
                case Callback.OnCollisionExit: OnCollisionExit(contact); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
