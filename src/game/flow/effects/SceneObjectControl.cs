namespace Trevost.Game;

/// <summary>Lets animations and buttons show, hide or destroy this node.</summary>
public sealed class SceneObjectControl : Component
{
    public void Actvie(bool isActivie) => SetActive(isActivie);

    public void ActvieFalse() => SetActive(false);

    public void DestroyObject() => Node.Destroy();
}
