namespace Trevost.Game;

// The pools. What lies in one is hidden; the last given back is the first taken.
public sealed partial class ObjectManager
{
    /// <summary>Which pool a projectile returns to; only the four small-arms kinds have one.</summary>
    public enum PoolType { None, PlayerRifle, PlayerMG, EnemyRifle, EnemyMG, ShootEffectRandom, HitEffect01 }

    public FieldItem pfFieldItem = null!;
    /// <summary>The most loot that may lie on a stage.</summary>
    public int fieldItemMax = 200;
    public Node fieldItemContainer = null!;

    public SkillMessage pfUnitMessage = null!;
    /// <summary>How much higher a downed soldier's bubble stands, clear of the revive bar over him.</summary>
    const float DownedMessageLift = 0.15f;
    public Node messageContainer = null!;

    public Bullet pfBulletPlayerRifle = null!;
    public Bullet pfBulletPlayerMG = null!;
    public Bullet pfBulletEnemyRifle = null!;
    public Bullet pfBulletEnemyMG = null!;
    /// <summary>Projectiles made in advance, with which the pools begin.</summary>
    public Bullet[] arrBulletPlayerRifle = [], arrBulletPlayerMG = [], arrBulletEnemyRifle = [], arrBulletEnemyMG = [];
    public Node bulletContainer = null!;

    /// <summary>The direction indicator that a helicopter shows.</summary>
    public Node pfDirUI = null!;
    public Node[] arrDirUI = [];
    public Node objectContainer = null!;

    readonly Stack<FieldItem> stackFieldItem = [];
    readonly Stack<SkillMessage> stackUnitMessage = [];
    readonly Stack<Bullet> poolBulletPlayerRifle = [], poolBulletPlayerMG = [], poolBulletEnemyRifle = [], poolBulletEnemyMG = [];
    readonly Stack<Node> stackDirUI = [];

    void FillPools()
    {
        Fill(poolBulletPlayerRifle, arrBulletPlayerRifle);
        Fill(poolBulletPlayerMG, arrBulletPlayerMG);
        Fill(poolBulletEnemyRifle, arrBulletEnemyRifle);
        Fill(poolBulletEnemyMG, arrBulletEnemyMG);
        foreach (Node indicator in arrDirUI.Present()) ReturnDirUI(indicator);

        static void Fill(Stack<Bullet> pool, Bullet[] bullets)
        {
            foreach (Bullet bullet in bullets.Present())
            {
                bullet.SetActive(false);
                pool.Push(bullet);
            }
        }
    }

    public PoolType GetPoolTypeBullet(Bullet? template) =>
        template == pfBulletPlayerRifle ? PoolType.PlayerRifle
        : template == pfBulletPlayerMG ? PoolType.PlayerMG
        : template == pfBulletEnemyRifle ? PoolType.EnemyRifle
        : template == pfBulletEnemyMG ? PoolType.EnemyMG
        : PoolType.None;

    /// <summary>A hidden projectile for the gun to set up, or none when the gun has to make its own.</summary>
    public Bullet? GetBulletInPool(PoolType type) =>
        IsOption(Option.OnBulletPool) && PoolOf(type) is Stack<Bullet> pool ? Take(pool) : null;

    public void AddBulletPool(Bullet bullet)
    {
        if (!IsOption(Option.OnBulletPool)) bullet.Node.Destroy();
        else if (Shelve(bullet.Node, bulletContainer)) PoolOf(bullet.poolType)?.Push(bullet);
    }

    public bool IsDropAble() => GameManager.instance.currentStage.listItem.Count < fieldItemMax;

    public FieldItem GetFieldItemInPool()
    {
        FieldItem? item = Take(stackFieldItem);
        return item != null ? item : pfFieldItem.Copy();
    }

    public void AddFieldItemPool(FieldItem item)
    {
        if (stackFieldItem.Count > fieldItemMax) item.Vanish();
        else if (Shelve(item.Node, fieldItemContainer)) stackFieldItem.Push(item);
    }

    /// <summary>Opens a speech bubble over a unit; none when that kind of message has no text.</summary>
    public SkillMessage? CreateUnitMessage(Character parent, UnitMessageType msgType, float runDelay, float lifeTime)
    {
        string? text = DataManager.instance.GetTextUnitMessage(msgType);
        if (string.IsNullOrEmpty(text)) return null;

        SkillMessage? message = Take(stackUnitMessage);
        if (message == null) message = pfUnitMessage.Copy();

        message.OnSkillMessageSimple(parent, text, runDelay, lifeTime);
        message.Node.Position = pfUnitMessage.LocalPosition + parent.GetCenter();
        if (parent.IsPlayer() && parent.IsDie()) message.Node.Position += Vec2.Up * DownedMessageLift;
        return message;
    }

    public void CloseUnitMessage(SkillMessage message)
    {
        if (Shelve(message.Node, messageContainer)) stackUnitMessage.Push(message);
    }

    public Node CreateDirUI()
    {
        Node? indicator = null;
        while (indicator == null) indicator = stackDirUI.Count > 0 ? stackDirUI.Pop() : pfDirUI.Copy(objectContainer);

        indicator.SetActive(true);
        return indicator;
    }

    public void ReturnDirUI(Node obj)
    {
        obj.SetActive(false);
        stackDirUI.Push(obj);
    }

    Stack<Bullet>? PoolOf(PoolType type) => type switch
    {
        PoolType.PlayerRifle => poolBulletPlayerRifle,
        PoolType.PlayerMG => poolBulletPlayerMG,
        PoolType.EnemyRifle => poolBulletEnemyRifle,
        PoolType.EnemyMG => poolBulletEnemyMG,
        _ => null,
    };

    /// <summary>Hides a node under its pool's container; false when it is already there, so that none is pooled twice.</summary>
    static bool Shelve(Node node, Node container)
    {
        if (!node.ActiveSelf && node.Parent == container) return false;

        node.SetActive(false);
        node.SetParent(container);
        return true;
    }

    static T? Take<T>(Stack<T> pool) where T : Component
    {
        while (pool.TryPop(out T? entry))
        {
            if (entry != null) return entry;
        }
        return null;
    }
}
