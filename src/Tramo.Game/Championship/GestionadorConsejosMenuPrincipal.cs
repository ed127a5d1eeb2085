using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Championship;

/// <summary>On each of the first three visits of the main menu, shows a tip in the information panel.</summary>
public sealed class GestionadorConsejosMenuPrincipal : Component
{
    public LogicaPanelInformacion? script_logica_panel_informacion;
    public GameObject? panel_informacion;
    public AudioSource? sonido_desplazamiento_botones;

    // Opens the panel after the information button has hidden it and after the text setter
    // has written message 0, so the tip is what shows.
    public override int ExecutionOrder => OrdenEjecucion.Abridores;

    protected override void Start()
    {
        string? consejo = VariablesGlobales.GetConsejosMostrados() switch
        {
            0 => TextoJuego.consejo_0,
            1 => TextoJuego.consejo_1,
            2 => TextoJuego.consejo_2,
            _ => null,
        };
        if (consejo == null) return;
        MostrarConsejo(consejo);
        VariablesGlobales.SetConsejosMostrados(VariablesGlobales.GetConsejosMostrados() + 1);
    }

    public void MostrarConsejo(string i)
    {
        sonido_desplazamiento_botones?.PlayOneShot(sonido_desplazamiento_botones.Clip, 1f);
        var panel = script_logica_panel_informacion!;
        panel.SetMensajeInformacion(i);
        panel.SetMensaje(0);
        panel_informacion!.SetActive(true);
        panel.DesactivarGUI();
    }
}
