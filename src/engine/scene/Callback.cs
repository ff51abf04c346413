namespace Trevost.Engine;

/// <summary>The methods of <see cref="Component"/> that the engine calls, under their own names.</summary>
enum Callback
{
    OnStart,
    OnPhysicsStep,
    OnUpdate,
    OnAnimate,
    OnLateUpdate,
    OnGui,
    OnCreate,
    OnEnable,
    OnDisable,
    OnDestroy,
    OnMoved,
    OnTriggerEnter,
    OnTriggerStay,
    OnTriggerExit,
    OnCollisionEnter,
    OnCollisionStay,
    OnCollisionExit,
    OnAppPause,
    OnAppQuit,
    OnScreenResize,
}
