using Engine;

namespace Zan;

/// <summary>
/// The game's view of the player profile: the store's operations, reachable through this class,
/// plus the chosen hero, the owned heroes, the three upgrade levels and the social-page flag,
/// all kept in <see cref="ProfileModel"/>.
/// </summary>
public sealed partial class GameProfile : Infrastructure.Profile
{
    private static ProfileModel? detached;

    private GameProfile()
    {
    }

    /// <summary>
    /// The live record as the game's record. Should the record type never have been installed,
    /// readers get a detached record of defaults (said once in the log) rather than a crash.
    /// </summary>
    public static ProfileModel Data => GetData<ProfileModel>() ?? Detached();

    /// <summary>Start-up step: the profile is created, loaded and saved as a <see cref="ProfileModel"/> from the start.</summary>
    public static void Initialize() => SetDataType<ProfileModel>();

    private static ProfileModel Detached()
    {
        if (detached == null)
        {
            Log.Error("[Profile] The profile is not a " + nameof(ProfileModel) + "; the game's fields read as their defaults and changes to them are lost");
            detached = new ProfileModel();
        }

        return detached;
    }
}
