using System.Collections;
using System.Numerics;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Game.Core;

namespace MageLegions.Game.Spells;

/// <summary>
/// The Fire Tornado: wanders within a box around where it was cast, drawing a new spot every second and
/// whenever it reaches one, and ends after the spell's duration (with a blast from rank 4) or 1.5 s after
/// the battle is over. All tornadoes share the roar's source: it starts with the first and stops only
/// when the last one ends (the pause menu silences it meanwhile).
/// </summary>
public class FireTornadoMovement : Component
{
    public GameManager? gm;
    public Vector2 moveSpot;
    public float minX = -1.5f, maxX = 1.5f, minY = -1.2f, maxY = 1.2f;
    public float speed = 1.6f;
    public float controlSpeed;
    public Vector3 moveDir;
    public Rigidbody2D? rb;
    public AudioSource? fireTornadoSound;
    public AudioSource? fireTornadoExplode;
    public GameObject? fireExplodePrefab;
    public Vector2 startPosition;
    public bool stoptornadotriggered;
    public System.Random random = GameRandom.Play;

    /// <summary>Seconds between two drawn spots, the distance that counts as arrived, and the stop after the battle.</summary>
    public const float SpotSeconds = 1f, Arrived = 0.2f, BattleOverStop = 1.5f;

    private bool ended;

    /// <summary>Tornadoes of the current world still out on the field (the roar plays while there is one).</summary>
    public static int LiveCount()
    {
        int n = 0;
        foreach (var t in FindObjectsOfType<FireTornadoMovement>()) if (t.IsAlive && !t.ended) n++;
        return n;
    }

    protected override void Awake()
    {
        gm = GameObject.Find("GameManager")?.GetComponent<GameManager>() ?? GameManager.instance;
        fireTornadoSound ??= GameObject.Find("firetornado")?.GetComponent<AudioSource>() ?? gm?.tornadoSoundAudio;
        fireTornadoExplode ??= GameObject.Find("FireTornadoExplodeAudio")?.GetComponent<AudioSource>();
        var p = transform.position;
        startPosition = new Vector2(p.X, p.Y);
    }

    protected override void Start()
    {
        InvokeRepeating(nameof(NewMoveSpot), 0f, SpotSeconds);
        NewMoveSpot();
        StartCoroutine(nameof(TornadoDisappear));
        if (fireTornadoSound != null && !fireTornadoSound.isPlaying && gm is not { gamePaused: true }) fireTornadoSound.Play();
    }

    public void NewMoveSpot() =>
        moveSpot = startPosition + new Vector2(Between(minX, maxX), Between(minY, maxY));

    private float Between(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);

    protected override void Update()
    {
        if (gm is { roundOver: true } && !stoptornadotriggered)
        {
            stoptornadotriggered = true;
            StartCoroutine(nameof(StopTornado));
        }
        var p = SpellMotion.MoveTowards(transform.position, new Vector3(moveSpot, 0f), speed * Time.deltaTime);
        transform.position = p;
        if (Vector2.Distance(new Vector2(p.X, p.Y), moveSpot) < Arrived) NewMoveSpot();
        if (rb != null) rb.velocity = controlSpeed * new Vector2(moveDir.X, moveDir.Y);
    }

    private IEnumerator TornadoDisappear()
    {
        yield return new WaitForSeconds(gm?.fireTornadoDuration ?? 0f);
        if (gm != null && gm.fireTornadoLevel >= 4f)
        {
            if (fireExplodePrefab != null) Instantiate(fireExplodePrefab, transform.position);
            fireTornadoExplode?.Play();
        }
        End();
    }

    private IEnumerator StopTornado()
    {
        yield return new WaitForSeconds(BattleOverStop);
        End();
    }

    /// <summary>The tornado goes; the roar stops with the last one.</summary>
    private void End()
    {
        StopAllCoroutines();
        CancelInvoke();
        Leave();
        Destroy(gameObject);
    }

    private void Leave()
    {
        if (ended) return;
        ended = true;
        if (LiveCount() > 0) return;
        fireTornadoSound?.Stop();
        if (gm?.tornadoSoundAudio is { } shared && shared != fireTornadoSound) shared.Stop();
        if (gm != null) gm.tornadoSoundPlayed = false;
    }

    protected override void OnDestroy() => Leave();
}
