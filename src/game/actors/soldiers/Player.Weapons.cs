namespace Trevost.Game;

public sealed partial class Player
{
    public Node gunPivot = null!;

    /// <summary>The gun in his hands: his own, or a skill gun on loan.</summary>
    [RunTime] public Gun? nowWeapon;
    [RunTime] public Gun? mainWeapon;

    bool HoldsSharedGun => nowWeapon != null && nowWeapon.IsOption(GunOption.GlobalWeapon);

    public override Gun? NowWeapon() => nowWeapon;
    public override Gun? MainWeapon() => mainWeapon;

    /// <summary>Arms him with the gun of a record, or his specialty's standard one.</summary>
    public void SetWeapon(SquadderInfo info, bool isShowWeapon)
    {
        var template = WeaponManager.instance.GetWeaponByID(GunIDOf(info));
        if (template == null) return;

        if (HoldsSharedGun) ReturnMainWeapon();
        if (nowWeapon != null) nowWeapon.Node.Destroy();
        mainWeapon = template.Copy(gunPivot);
        TakeInHand(mainWeapon, isShowWeapon);
    }

    /// <summary>Puts a skill gun in his hands, for <paramref name="returnDelay"/> seconds if that is above 0.</summary>
    public bool ChangeSubWeapon(Gun gunSub, bool isShoot, float returnDelay)
    {
        CancelCall(ReturnMainWeapon);
        ReturnMainWeapon();
        if (gunSub == nowWeapon || !gunSub.IsReady()) return false;

        TakeInHand(gunSub, isShown: true);
        ShowGun(mainWeapon, false);
        if (isShoot) gunSub.SetShoot(true);
        if (returnDelay > 0f) CallLater(ReturnMainWeapon, returnDelay);
        return true;
    }

    public void ReturnMainWeapon()
    {
        if (nowWeapon == mainWeapon) return;

        if (nowWeapon != null && HoldsSharedGun)
        {
            ShowGun(nowWeapon, false);
            RescueSharedGun();
        }
        nowWeapon = mainWeapon;
        if (mainWeapon == null) return;

        bool canShootSwimming = IsESkillOption(ESkillOptionC.AttackOnWater | ESkillOptionC.WalkOnWater);
        mainWeapon.SetActive(canShootSwimming || !IsFieldType(FieldType.WaterDeep));
        if (IsCurrentCharacter()) AimAtCursor();
        mainWeapon.UpdateBulletCount();
    }

    /// <summary>Puts his guns away, or takes out the one in hand. His own stays slung while he holds another.</summary>
    public override void SetWeaponActive(bool isActive)
    {
        ShowGun(nowWeapon, isActive);
        if (!isActive) ShowGun(mainWeapon, false);
    }

    public override void UpdateAttackArmorLevel()
    {
        if (nowWeapon != null) attackArmorLevel = nowWeapon.GetArmorLevel();
    }

    public override float GetResultWeaponRange()
    {
        if (nowWeapon == null) return 0f;

        float range = nowWeapon.AttackRange();
        if (nowWeapon.IsUnitWeapon())
        {
            range = (range + weaponRange) * (1f + GetRangeBuff() + Options.GetAcademySkillValue(AcademySkillName.GunRange));
        }
        else if (nowWeapon.IsWeaponType(WeaponType.Grenade))
        {
            range *= 1f + Options.GetAcademySkillValue(AcademySkillName.GrenadeRange);
        }
        return MathF.Max(0f, MathF.Max(range, nowWeapon.MinRange()));
    }

    /// <summary>Hands the gun its owner's stats.</summary>
    void InitGun()
    {
        if (nowWeapon == null) return;

        nowWeapon.SetActive(true);
        nowWeapon.InitData();
        nowWeapon.Init();
        nowWeapon.aim = aim;
        nowWeapon.reloadInterval = reload;
        nowWeapon.soundDistance = silence;
        nowWeapon.SetMagazineCount(magazine);
    }

    void TakeInHand(Gun gun, bool isShown)
    {
        gun.Node.SetParent(gunPivot, keepWorld: false);
        gun.Node.LocalPosition = Vec3.Zero;
        gun.owner = this;
        gun.SetActive(isShown);
        nowWeapon = gun;
        if (isShown) AimAtCursor();
    }

    /// <summary>Gives a skill gun back to the armoury, where it outlives the soldier.</summary>
    void RescueSharedGun()
    {
        if (nowWeapon != null) nowWeapon.Node.SetParent(WeaponManager.instance.Node, keepWorld: false);
        nowWeapon = null;
    }

    void AimAtCursor()
    {
        if (nowWeapon != null) nowWeapon.UpdateAimTransform(ToCursor);
    }

    static void ShowGun(Gun? gun, bool isShown)
    {
        if (gun == null) return;

        if (!isShown) gun.ShootOff();
        gun.SetActive(isShown);
    }
}
