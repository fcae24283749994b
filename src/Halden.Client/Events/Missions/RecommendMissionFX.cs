/*
 * Builds two rows of sparks from two hidden samples and lets each spark fade by its own clock.
 * Rebuild gives the sparks staggered negative ages, so they light up in turn, alternating between
 * the upper and the lower row. After a change to the settings, set reset; a job that starts on
 * enabling sees it and makes the rows again.
 */
namespace Halden.Client;

/// <summary>Two rows of sparks that light up one after the other, along the edges of the recommended mission.</summary>
public sealed class RecommendMissionFX : Behaviour
{
    public sealed record Settings
    {
        /// <summary>
        /// The offset from one spark to the next within a row.
        /// </summary>
        public Vector3 gap = new(38, 0, 0);
        /// <summary>
        /// All in seconds: the length of a round, the lit part of it, and the delay between one
        /// spark's start and the next.
        /// </summary>
        public float duration = 10, startLifeTime = 5, delayNext = 0.25f;
        public long totalParticlesCount = 20;
        public Spark? upper, lower;
    }

    /// <summary>A particle that glows up and fades once in each round.</summary>
    public sealed class Spark : Behaviour
    {
        /// <summary>
        /// A spark is lit for lifetime out of each duration and dark for the rest of the round.
        /// </summary>
        public float duration = 1, lifetime = 1, age;

        protected override void OnUpdate()
        {
            age += Clock.Delta;
            // With a duration of 10 and a lifetime of 5, age 2.5 gives 0.5 and full brightness,
            // and from age 5 to 10 the value is held at 1, where the sine is 0. A negative age
            // keeps its sign through the remainder and is held at 0, so the spark stays dark until
            // its delay has passed.
            Object.Require<Widget>().Alpha = float.SinPi(Math.Clamp(age % duration / lifetime, 0, 1));
        }
    }

    /// <summary>Asks for the rows to be made again, after the settings have changed.</summary>
    public bool reset;

    public Settings settings = new();
    public SceneObject parentUp, parentDown;

    protected override SceneObject Layout() => Ui.Stack(
        parentUp = Ui.Stack().Size(2, 2).Pin(Pivot.TopLeft, x: 18),
        parentDown = Ui.Stack().Size(2, 2).Pin(Pivot.BottomLeft, x: 18),
        Sample(out settings.upper),
        Sample(out settings.lower));

    protected override void OnCreated() => Rebuild();
    protected override void OnEnabled() => StartJob(JobCheckSettingsModified());

    static SceneObject Sample(out Spark? spark) => new SceneObject("Spark") { Layer = Layers.Ui }
        .With(new Sprite { SpriteName = "halo", Width = 18, Height = 18, Color = Theme.Gold }).With(spark = new Spark()).Hidden();

    IEnumerable<Wait> JobCheckSettingsModified()
    {
        while (true)
        {
            yield return Wait.Until(() => reset);
            reset = false;
            Rebuild();
            // Requests made during this second are gathered into one rebuild after it.
            yield return Wait.Seconds(1);
        }
    }

    void Rebuild()
    {
        parentUp.DestroyChildren();
        parentDown.DestroyChildren();
        if (settings.upper == null || settings.lower == null) return;
        // The division drops the remainder, so a count of 21 makes ten pairs, as 20 does. Even
        // delays go to the upper row and odd ones to the lower: at 0.25 seconds, the first pair
        // starts at 0 and 0.25, the second at 0.5 and 0.75.
        for (var place = 0; place < settings.totalParticlesCount / 2; place++)
        {
            CreateParticle(settings.upper, parentUp, 2 * place, place);
            CreateParticle(settings.lower, parentDown, 2 * place + 1, place);
        }
    }

    void CreateParticle(Spark template, SceneObject parent, int delayMultiplier, int gapMultiplier)
    {
        var spark = template.Instantiate(parent);
        (spark.duration, spark.lifetime) = (settings.duration, settings.startLifeTime);
        spark.age = -delayMultiplier * settings.delayNext;
        spark.Object.LocalPosition = settings.gap * gapMultiplier;
        // The samples are hidden, so each copy has to be shown.
        spark.SetActive(true);
    }
}
