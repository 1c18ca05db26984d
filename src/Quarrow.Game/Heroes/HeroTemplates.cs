using Quarrow.Game.Heroes.Capsule;
using Quarrow.Game.Heroes.Dialogs;

namespace Quarrow.Game.Heroes;

/// <summary>The heroes' dialogs, registered under their template names once for each run.</summary>
public static class HeroTemplates
{
    public static void Register(App app)
    {
        Assets.HeroEffectSets.Register(app);
        CapsuleDialog.Register();
        RewardHeroDialog.Register();
        CoinNotEnoughDialog.Register();
        CharacterListDialog.Register();
        CharacterSkillDialog.Register();
        HeroSystemUnlockDialog.Register();
    }
}
