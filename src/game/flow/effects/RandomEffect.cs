namespace Trevost.Game;

/// <summary>Scatters random effects round a point, one after another: a wreck cooking off, say.</summary>
public sealed class RandomEffect : Component
{
    public Node? parentObject;
    public Node[] effects = [];
    public KTDefine.MinMaxF createInterval = new(0.1f, 0.3f);
    public KTDefine.MinMaxF createScale = new(1f, 1f);

    /// <summary>How many effects there are, both ends included.</summary>
    public KTDefine.MinMaxI countMaxR = new(1, 1);
    public float lifeTime = 10f;

    /// <summary>Half the width of the square that they fall in.</summary>
    public float dis = 1f;

    int countMax = 1;
    int count;

    public void Begin(Node parent) => parentObject = parent;

    protected override void OnStart()
    {
        Node.Destroy(lifeTime);
        countMax = Rng.Range(countMaxR.min, countMaxR.max + 1);
        if (count < countMax) CreateEffect();
    }

    public void CreateEffect()
    {
        var effect = effects[Rng.Range(0, effects.Length)].Copy(Vec3.Zero);
        effect.SetParent(parentObject != null ? parentObject : Node);
        effect.LocalPosition = new Vec2(Rng.Range(-dis, dis), Rng.Range(-dis, dis));
        var scale = Rng.Range(createScale.min, createScale.max);
        effect.LocalScale = Vec3.Scale(effect.LocalScale, new Vec3(scale, scale, 1f));
        effect.SetActive(true);

        count++;
        if (count < countMax) CallLater(CreateEffect, Rng.Range(createInterval.min, createInterval.max));
    }
}
