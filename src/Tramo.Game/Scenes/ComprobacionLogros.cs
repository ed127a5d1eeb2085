using Tramo.Engine;
using Tramo.Game.Art.Team;
using Tramo.Game.Art.Ui;
using Tramo.Game.Team;
using K = Tramo.Game.Gui.KitPantalla;

namespace Tramo.Game.Scenes;

/// <summary>
/// The achievement check and its pop-up, as a screen carries them: the pop-up (medal, banner and
/// title) in the bottom-left corner, where it has room to rise while others wait.
/// </summary>
public static class ComprobacionLogros
{
    public static GestionLogrosDesbloqueados Construir(GameObject padre)
    {
        var root = new GameObject("MensajesLogros", padre.Transform);
        var t = root.Transform;
        const float x = 0.03f, ancho = 0.42f, alto = 0.05f, y = 0.008f;
        var fondo = K.Caja("FondoTextoLogro", t, EstiloCaja.Principal, x, K.YAbajo(y), ancho, alto, 60);
        var icono = K.Imagen("IconoLogro", t, null, x + 0.006f, K.YAbajo(y + 0.003f), alto - 0.006f, alto - 0.006f, 61);
        var texto = K.Texto("TextoLogro", t, "", x + alto + 0.006f, K.YAbajo(y + alto * 0.5f), 0.016f, 62,
            TextAnchor.MiddleLeft, TextAlignment.Left, Paleta.Texto);
        var sonido = K.Sonido(root, ArteEquipo.SonidoLogro());
        var mensajes = root.AddComponent(new GestionadorMensajesLogros
        {
            icono_logro = icono,
            fondo_texto_logro = fondo,
            texto_logro = texto,
            array_texturas_logros = ArteEquipo.Logros(),
            efecto_sonido_logro = sonido,
        });
        return root.AddComponent(new GestionLogrosDesbloqueados { script_gestionador_mensajes_logros = mensajes });
    }
}
