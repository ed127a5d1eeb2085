/*
 * Times the race start against game time. Start fixes six absolute moments, Update lights each
 * lamp as its moment passes and then sets salida_permitida, after which it does nothing more.
 * GameLogic polls that flag to start the chronometer, and GestionadorSonido to stop the start
 * sound.
 */
using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>
/// The start procedure: five lights come on one a second from two seconds in, and go out
/// together at seven, when the start is given. Counts scaled time.
/// </summary>
public sealed class GestionadorSalida : Component
{
    public GameObject semaforo_1 = null!, semaforo_2 = null!, semaforo_3 = null!, semaforo_4 = null!, semaforo_5 = null!;

    public float tiempo_semaforo_1, tiempo_semaforo_2, tiempo_semaforo_3, tiempo_semaforo_4, tiempo_semaforo_5;
    public float tiempo_salida;
    /// <summary>
    /// Each turns true when its light has been switched on, so that the switching happens once.
    /// </summary>
    public bool semaforo_1_desactivado, semaforo_2_desactivado, semaforo_3_desactivado, semaforo_4_desactivado, semaforo_5_desactivado;
    public bool salida_permitida;

    public bool GetSalidaPermitida() => salida_permitida;

    public void DesactivarSemaforos()
    {
        semaforo_1.SetActive(false);
        semaforo_2.SetActive(false);
        semaforo_3.SetActive(false);
        semaforo_4.SetActive(false);
        semaforo_5.SetActive(false);
    }

    protected override void Awake() => DesactivarSemaforos();

    protected override void Start()
    {
        salida_permitida = false;
        // If this runs at game time 10, the lights come on just after 12, 13, 14, 15 and 16, and
        // the start is given after 17.
        float t0 = Time.GameTime;
        tiempo_semaforo_1 = t0 + 2;
        tiempo_semaforo_2 = t0 + 3;
        tiempo_semaforo_3 = t0 + 4;
        tiempo_semaforo_4 = t0 + 5;
        tiempo_semaforo_5 = t0 + 6;
        tiempo_salida = t0 + 7;
    }

    protected override void Update()
    {
        if (salida_permitida) return;
        float t = Time.GameTime;
        if (t > tiempo_semaforo_1 && !semaforo_1_desactivado) { semaforo_1.SetActive(true); semaforo_1_desactivado = true; }
        if (t > tiempo_semaforo_2 && !semaforo_2_desactivado) { semaforo_2.SetActive(true); semaforo_2_desactivado = true; }
        if (t > tiempo_semaforo_3 && !semaforo_3_desactivado) { semaforo_3.SetActive(true); semaforo_3_desactivado = true; }
        if (t > tiempo_semaforo_4 && !semaforo_4_desactivado) { semaforo_4.SetActive(true); semaforo_4_desactivado = true; }
        if (t > tiempo_semaforo_5 && !semaforo_5_desactivado) { semaforo_5.SetActive(true); semaforo_5_desactivado = true; }
        // The fifth flag must be set too, so the start cannot come before the last light. After
        // one very long frame, lights and start can all fall in the same Update.
        if (t > tiempo_salida && semaforo_5_desactivado)
        {
            salida_permitida = true;
            DesactivarSemaforos();
        }
    }
}
