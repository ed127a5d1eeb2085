using System.Collections;
using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Championship;

/// <summary>
/// The showroom's camera: the left and right arrows glide it to the previous or next display
/// stand (wrapping at both ends), up and down change the model on the current stand, and the
/// lights turn towards the stand in view.
/// </summary>
public sealed class Navigation : Component
{
    public GameObject[] Stands = [];
    public bool[] Zoom = [];
    public OrientLight[] LightList = [];
    public int CurrentStandIndex;
    public Vector3 PositionOffset;
    public Vector3 PositionOffsetZoom;
    public Vector3 velocity = Vector3.Zero;

    private Coroutine? movimiento;

    protected override void Start()
    {
        PositionOffset = Transform.Position - Stands[CurrentStandIndex].Transform.Position;
        PositionOffsetZoom = new Vector3(PositionOffset.X / 2.8f, PositionOffset.Y / 1.8f, PositionOffset.Z / 2.8f);
        Move();
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(Key.Left)) PreviousStand();
        if (Input.GetKeyUp(Key.Right)) NextStand();
        if (Input.GetKeyUp(Key.Up)) Stands[CurrentStandIndex].GetComponent<StandManager>()?.CreatePrevious();
        if (Input.GetKeyUp(Key.Down)) Stands[CurrentStandIndex].GetComponent<StandManager>()?.CreateNext();
    }

    public void Move()
    {
        StopCoroutine(movimiento);
        movimiento = null;
        var objetivo = Stands[CurrentStandIndex].Transform.Position + new Vector3(0f, 0.5f, 0f);
        foreach (var luz in LightList) luz.Target = objetivo;
        bool zoom = CurrentStandIndex < Zoom.Length && Zoom[CurrentStandIndex];
        movimiento = StartCoroutine(zoom ? MyMoveWithZoom() : MyMove());
    }

    public IEnumerator MyMove() => Glide(false);

    public IEnumerator MyMoveWithZoom() => Glide(true);

    // One frame of critically damped smoothing towards the stand, then again while more than 0.1 away.
    private IEnumerator Glide(bool zoom)
    {
        while (true)
        {
            var objetivo = Stands[CurrentStandIndex].Transform.Position + (zoom ? PositionOffsetZoom : PositionOffset);
            Transform.Position = MathX.SmoothDamp(Transform.Position, objetivo, ref velocity, 0.3f, Time.DeltaTime);
            yield return null;
            if (Vector3.Distance(Transform.Position, objetivo) <= 0.1f) yield break;
        }
    }

    public void NextStand()
    {
        CurrentStandIndex = CurrentStandIndex >= Stands.Length - 1 ? 0 : CurrentStandIndex + 1;
        Move();
    }

    public void PreviousStand()
    {
        CurrentStandIndex = CurrentStandIndex <= 0 ? Stands.Length - 1 : CurrentStandIndex - 1;
        Move();
    }
}

/// <summary>A display stand: shows one model of its list at a time, spinning.</summary>
public sealed class StandManager : Component
{
    public Template[] StandPrefabs = [];
    public int CurrentPrefabsIndex;
    public GameObject? CurrentPrefab;

    protected override void Start()
    {
        if (StandPrefabs.Length > 0) Create(false);
    }

    public void CreatePrevious()
    {
        if (StandPrefabs.Length == 0) return;
        DeleteCurrent();
        CurrentPrefabsIndex = CurrentPrefabsIndex <= 0 ? StandPrefabs.Length - 1 : CurrentPrefabsIndex - 1;
        Create(false);
    }

    public void CreateNext()
    {
        if (StandPrefabs.Length == 0) return;
        DeleteCurrent();
        CurrentPrefabsIndex = CurrentPrefabsIndex >= StandPrefabs.Length - 1 ? 0 : CurrentPrefabsIndex + 1;
        Create(false);
    }

    public void Create(bool withTween)
    {
        _ = withTween;
        // A start index outside the list (a designer slip) shows the first model.
        if (CurrentPrefabsIndex < 0 || CurrentPrefabsIndex >= StandPrefabs.Length) CurrentPrefabsIndex = 0;
        CurrentPrefab = GameObject.Instantiate(StandPrefabs[CurrentPrefabsIndex], Transform.Position + new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        CurrentPrefab.AddComponent(new Rotate());
    }

    public void DeleteCurrent()
    {
        GameObject.Destroy(CurrentPrefab);
        CurrentPrefab = null;
    }
}

/// <summary>A light that keeps turned towards its target point.</summary>
public sealed class OrientLight : Component
{
    public Vector3 Target;

    protected override void Update() => Transform.LookAt(Target);
}

/// <summary>Spins its object about the world's up axis for ever, 100 degrees a second.</summary>
public sealed class Rotate : Component
{
    protected override void Start() => StartCoroutine(InfinityRotation());

    public IEnumerator InfinityRotation()
    {
        while (true)
        {
            Transform.RotateAround(Transform.Position, Vector3.UnitY, 100f * Time.DeltaTime);
            yield return null;
        }
    }
}
