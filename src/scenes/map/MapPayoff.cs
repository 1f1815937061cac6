/*
 * Assembles the payoff that follows finished missions: a context component, its eight states and
 * the particle effects that the reveal state uses. Add builds the effects first, then gives each
 * state a child object of its own through Step, and finally attaches the context that holds them
 * all. It copies the navigation, mission and tracking icon managers and the upgrade panel out of
 * the view, so these must be set before the call. Which state follows which is not decided here.
 */
using Kelzo.Animations;
using static eMainMenuPayoffStateID;

namespace Tumblix.Scenes;

/// <summary>The payoff's states and its fireworks.</summary>
internal static class MapPayoff
{
    public static MainMenuPayoffContext Add(SceneObject root, SceneObject gui, MainMenuView view)
    {
        var payoff = root.Child("Payoff");
        // An invisible sheet over the whole painted country that catches touches. It starts
        // disabled, so the map stays usable, and the context receives its collider to switch on
        // and off.
        var blocker = payoff
            .Child("Blocker", z: MapDepth.Blocker)
            .Blocker(width: MapCountry.Painted.X, height: MapCountry.Painted.Y)
            .Require<Collider>();
        blocker.Enabled = false;

        // Built ahead of the list because it is the state with the most to wire. The house and
        // area effects live on the map, while the currency sparkles live under the interface, as
        // the upgrade button does. Require expects the upgrade panel to carry its animator
        // already.
        var reveal = new MainMenuPayoffRevealState
        {
            m_GameProgress = Managers.GameProgress,
            m_Audio = Managers.Audio,
            m_HouseRevealParticles = RisingPaint(payoff.Child("HouseReveal")),
            m_CompletedMissionParticles = Splash(payoff.Child("AreaReveal")),
            m_SteeredUpgradeParticles = Currency(gui.Child("UpgradeSparkles")),
            m_UpgradeButtonUIPanel = view.m_UpgradeButtonPanel,
            m_UpgradeShakeAnimation = view.m_UpgradeButtonPanel.Require<KelzoAnimator>(),
            m_ShakingSFX = Sounds.Effect("ButtonShake"),
        };
        return payoff.Add(
            new MainMenuPayoffContext
            {
                m_NavigationManager = view.m_NavigationManager,
                m_MissionManager = view.m_MissionManager,
                m_TrackingIconManager = view.m_TrackingIconManager,
                m_TouchBlocker = blocker,
                States =
                [
                    Step(REVEAL_STATE, reveal),
                    Step(SINGLE_MISSIONS_STATE, new MainMenuPayoffSingleMissionState()),
                    Step(ZOOM_OUT_STATE, new MainMenuPayoffZoomOutState()),
                    Step(HOLD_STATE, new MainMenuPayoffHoldState()),
                    Step(MULTIPLE_MISSIONS_STATE, new MainMenuPayoffMultipleMissionsState()),
                    Step(ZOOM_IN_STATE, new MainMenuPayoffZoomInState()),
                    Step(END_STATE, new MainMenuPayoffEndState { m_GameProgress = Managers.GameProgress }),
                    Step(ULTIMATE_PAYOFF_STATE, new MainMenuUltimatePayoffState { m_Flow = Managers.Flow }),
                ],
            }
        );

        // The same string names the child object and identifies the state, so the two cannot drift
        // apart. The id is set before the state is attached.
        MainMenuPayoffState Step(string id, MainMenuPayoffState state)
        {
            state.m_MainMenuPayoffStateID = id;
            return payoff.Child(id).Add(state);
        }
    }

    /// <summary>Climbs the house while it fills.</summary>
    private static ParticleEmitter RisingPaint(SceneObject owner) =>
        owner
            .Stream(ParticleShape.Sparkle, rate: 55)
            .MixedWith(ParticleShape.Dot)
            .OnCue()
            .Lasting(1.2f)
            .FromBox(190, 30)
            .Flying((120, 260), direction: 90, spread: 16)
            .Living((0.6, 0.9))
            .Sized((14, 34))
            .Colored([.. MapSky.Rainbow])
            .Twinkling();

    /// <summary>Rings, drops of paint and stars that ride out on the colour, and confetti over the roof.</summary>
    private static ParticleEmitter Splash(SceneObject owner)
    {
        // Flash, ring, confetti and twinkles are separate emitters on children, since an object's
        // own emitter is the star burst returned below. The caller keeps just that one, so the
        // others are reached through its object.
        owner
            .Child("Flash", 0, 40)
            .Burst(ParticleShape.Glow, 1)
            .Sized(620)
            .Living(0.7)
            .Colored(Palette.Cream)
            .Growing()
            .Fading(0.1f);
        owner.Child("Ring", 0, 20).Burst(ParticleShape.Ring, 1).Sized(720).Living(0.8).Growing(0.1f).Fading(0.2f);
        owner.Child("Confetti", 0, 90, -20).Confetti(count: 80, speed: 820).Colored([.. MapSky.Rainbow]);
        // Twinkles are a running stream elsewhere, as on the portals; here they wait for a cue and
        // stop after two seconds, to end with the burst.
        owner.Child("Twinkles", 0, 20, -20).Twinkles(Color.White, radius: 240, rate: 30).OnCue().Lasting(2);
        return owner
            .Burst(ParticleShape.Star, 56)
            .MixedWith(ParticleShape.Dot, ParticleShape.Heart)
            .FromRing(50)
            .Flying((620, 1000))
            .Slowing(3.2f)
            .Living((1, 1.6))
            .Sized((26, 50))
            .Colored([.. MapSky.Rainbow])
            .Tumbling()
            .Shrinking();
    }

    private static SteeredParticles Currency(SceneObject owner)
    {
        // The burst and the component that steers it sit on the same object. The burst only throws
        // the 24 coins outwards.
        owner
            .Burst(Atlas.Require(MapScene.Atlas)["CurrencyParticle"], 24)
            .InWorld()
            .Flying((300, 700))
            .Living((0.8, 1.2))
            .Sized((36, 54));
        return owner.Add(new SteeredParticles { m_MeterRadius = 70, m_TargetRadius = 40 });
    }
}
