/*
 * Gathers the service managers under one "Services" object, each on a child of its own. Build
 * passes every manager the outside services and settings that it needs, and Audio prepares the
 * mixer that the audio manager controls.
 */
namespace Stonemark.Scenes;

/// <summary>The managers that speak to outside services, and the audio manager. None of them draws anything.</summary>
public static class ServicesScene
{
    public static SceneObject Build(OutsideServices services, BuildSettings settings) => new SceneObject("Services").WithChildren(
        Manager(new FirebaseManager { services = services }),
        Manager(new AppsFlyerManager
        {
            attribution = services.Attribution,
            developerKey = settings.Attribution.DeveloperKey,
            applicationId = settings.Attribution.ApplicationId,
        }),
        Manager(new NotificationsManager { services = services }),
        Manager(new ConsentManager()),
        Manager(new StoreReviewManager
        {
            reviewManager = services.Review,
            storeListingUrl = settings.Links.StoreListing,
            applicationId = settings.Attribution.ApplicationId,
        }),
        Manager(new ADSControlSystem
        {
            providerType = AdsProviderType.IronSource,
            services = services,
            settings = settings.Adverts,
        }),
        Manager(Audio()),
        new SceneObject("Analytics").With(new AnalyticSceneTime(), new AnalyticSceneLoad(), new AnalyticExitGame()));

    /// <summary>
    /// The child is named after the manager's runtime type, so a ConsentManager sits on an object
    /// called "ConsentManager". Renaming a class therefore renames its object.
    /// </summary>
    private static SceneObject Manager(Component manager) => new SceneObject(manager.GetType().Name).With(manager);

    private static AudioManager Audio()
    {
        // Both groups must come from the same mixer that is handed over as masterMixer. Each is
        // added under the AudioManager constant for its volume parameter.
        var mixer = new AudioMixer();
        return new AudioManager
        {
            masterMixer = mixer,
            sfxMixerGroup = mixer.AddGroup(AudioManager.SfxVolumeParameter),
            ambienceMixerGroup = mixer.AddGroup(AudioManager.AmbienceVolumeParameter),
        };
    }
}
