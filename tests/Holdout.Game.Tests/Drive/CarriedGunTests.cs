using Holdout.Contracts.AvatarInfo;
using Holdout.Contracts.ProtocolCs;
using Holdout.Drive;
using Holdout.Server.Tables;
using Holdout.Tests.Support;

namespace Holdout.Game.Tests.Drive;

/// <summary>
/// The battle account's chosen gun takes the slot of its kind, so the account still carries one main and one
/// secondary gun; a super gun, which is only picked up in a fight, or an id the table lacks is refused.
/// </summary>
public sealed class CarriedGunTests
{
    private static readonly Lazy<GameTables> Tables = new(() =>
        GameTables.Load(RepoTables.Bake(DateTime.UtcNow.Date, "gun"))
    );

    private static AvatarInfoNtf NewPlayer() =>
        new()
        {
            BaseInfo = new AvatarBaseInfo { CurMainWeaponId = 2001, CurSecondaryWeaponId = 1001 },
            WeaponInfoes =
            [
                new WeaponInfo { Id = 2001, Level = 3 },
                new WeaponInfo { Id = 1001, Level = 2 },
            ],
        };

    [Theory]
    [InlineData(3003u, true, 3003u, 1001u)] // shotgun
    [InlineData(3001u, true, 3001u, 1001u)] // marksman rifle
    [InlineData(4001u, true, 4001u, 1001u)] // sniper
    [InlineData(2010u, true, 2010u, 1001u)] // another rifle
    [InlineData(5002u, false, 2001u, 5002u)] // crossbow: a secondary gun
    [InlineData(1005u, false, 2001u, 1005u)] // another pistol
    [InlineData(2001u, true, 2001u, 1001u)] // the gun already carried
    public void The_gun_takes_its_slot_and_the_other_stays(
        uint gun,
        bool main,
        uint mainAfter,
        uint secondAfter
    )
    {
        var tables = Tables.Value;
        Assert.Null(CarriedGun.Refusal(tables, gun));
        var profile = NewPlayer();

        CarriedGun.Give(tables, profile, gun);

        Assert.Equal(main, CarriedGun.IsMain(tables, gun));
        Assert.Equal(
            (mainAfter, secondAfter),
            (profile.BaseInfo!.CurMainWeaponId, profile.BaseInfo.CurSecondaryWeaponId)
        );
        Assert.Equal(
            new[] { mainAfter, secondAfter }.Order(),
            profile.WeaponInfoes.Select(w => w.Id).Order()
        );
        Assert.Equal(1u, profile.WeaponInfoes.Single(w => w.Id == gun).Level);
    }

    [Theory]
    [InlineData(9001u)] // flamethrower
    [InlineData(9002u)] // minigun
    [InlineData(7777u)]
    public void A_gun_never_carried_is_refused(uint gun) =>
        Assert.NotNull(CarriedGun.Refusal(Tables.Value, gun));
}
