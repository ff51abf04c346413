namespace Trevost.Game;

/// <summary>What a recruit of one specialty starts with, and what each rank adds.</summary>
public sealed class CharacterPlayerData
{
    public int ID;
    public KTDefine.MinMaxI hp;
    public KTDefine.MinMaxI speed;
    public KTDefine.MinMaxI aim;
    public KTDefine.MinMaxI reload;
    public KTDefine.MinMaxI agility;
    public KTDefine.MinMaxI stamina;
    public KTDefine.MinMaxI silence;
    public int defaultGunID;

    /// <summary>Equipment ids by slot, if the specialty is issued any.</summary>
    public int[]? defaultEquip;

    public EWeaponType weaponEnableType;
    public int level_hp;
    public int level_speed;
    public int level_aim;
    public int level_reload;
    public int level_agility;
    public int level_stamina;
    public int level_silence;
}
