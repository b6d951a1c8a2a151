using Engine;
using Engine.Audio;
using Engine.Rendering;
using Lumex;

namespace Zan;

/// <summary>
/// A one-shot effect that fires on the first contact that suits its mode: a particle burst, a
/// sound, a vibration, a grenade message to its road piece, an animation, and objects destroyed
/// or switched on. Then it removes itself.
/// </summary>
public sealed class Effector : Component
{
    /// <summary>When it may fire.</summary>
    public TrigType trigType = TrigType.Both;

    public VibrType vibration = VibrType.None;

    /// <summary>Tells its road piece a grenade went off here.</summary>
    public bool grenade;

    public ParticleSystem? particle;

    public AudioClip? sound;

    public SimpleAnimation? myAnimation;

    public List<GameObject> destroyThese = [];

    public List<GameObject> activateThese = [];

    private bool fired;

    /// <summary>True once it has fired.</summary>
    public bool Fired => fired;

    protected override void OnTriggerEnter(Collider other) => Perform();

    protected override void OnCollisionEnter(Collision collision) => Perform();

    /// <summary>Fires, unless it did already or the combo mode is not the one it waits for.</summary>
    public void Perform()
    {
        var imortal = PlayInfo.stats.isImortal;
        if (fired || IsDestroyed || (trigType == TrigType.Combo && !imortal) || (trigType == TrigType.Normal && imortal))
        {
            return;
        }

        // Set first: the destroy below waits for the end of the frame, and more contacts of this step may follow.
        fired = true;
        PlayParticle();
        AudioManager.PlaySound(sound);
        Vibrate();
        if (grenade)
        {
            var piece = GetComponentInParent<Road>();
            var receiver = piece != null ? piece.GameObject : Transform.Parent?.GameObject;
            receiver?.Broadcast(GameMessageBoxes.Of(GameMessage.OnGrenade), Transform);
        }

        myAnimation?.PlayById(0, justOnce: false);
        foreach (var target in destroyThese)
        {
            GameObject.Destroy(target);
        }

        foreach (var target in activateThese)
        {
            target?.SetActive(true);
        }

        GameObject.Destroy(this);
    }

    // The burst outlives its road piece: it moves to the level root and cleans up after itself.
    private void PlayParticle()
    {
        if (particle is not { IsDestroyed: false })
        {
            return;
        }

        var piece = GetComponentInParent<Road>();
        particle.Transform.SetParent(piece?.Transform.Parent, worldPositionStays: true);
        if (!particle.Looping)
        {
            GameObject.Destroy(particle.GameObject, particle.Duration);
        }

        particle.Play(withChildren: true);
    }

    private void Vibrate()
    {
        var milliseconds = vibration switch
        {
            VibrType.High => 200,
            VibrType.Normal => 100,
            VibrType.Low => 50,
            _ => 0,
        };
        if (milliseconds > 0)
        {
            Vibration.Vibrate(milliseconds);
        }
    }

    /// <summary>When an effector may fire.</summary>
    public enum TrigType
    {
        /// <summary>In and out of combo mode.</summary>
        Both = 0,

        /// <summary>Only outside combo mode.</summary>
        Normal = 1,

        /// <summary>Only in combo mode.</summary>
        Combo = 2,
    }

    /// <summary>How hard an effector vibrates: 50, 100 or 200 ms.</summary>
    public enum VibrType
    {
        None = 0,
        Low = 1,
        Normal = 2,
        High = 3,
    }
}
