using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Ui;
using Tramo.Game.Gui;

namespace Tramo.Game.Scenes;

/// <summary>
/// The scene designer's hand for the championship screens: screen images and texts placed by
/// screen fractions (x and widths of the width, y of the height, heights and font sizes of the
/// width), captions centred on their backgrounds, the top bar with the money and the click.
/// </summary>
internal static class DisenoCampeonato
{
    public static readonly Color ColorTexto = Paleta.Texto;
    public static readonly Color ColorTextoSuave = Paleta.TextoSuave;

    public static GameObject Objeto(string nombre, GameObject? padre = null, bool activo = true)
    {
        var go = new GameObject(nombre, padre?.Transform);
        if (!activo) go.SetActive(false);
        return go;
    }

    /// <summary>An image with its fraction-layout pair.</summary>
    public static GuiTexture Imagen(string nombre, GameObject? padre, float x, float y, float ancho, float alto, int z, Texture2D? textura, Color? color = null)
    {
        var go = Objeto(nombre, padre);
        var g = go.AddComponent(new GuiTexture { Texture = textura, Color = color ?? Color.NeutralTint, Depth = z });
        go.AddComponent(new PosicionadorGUITexture { posicion_x = x, posicion_y = y, escala_x = ancho, escala_y = alto, posicion_z = z });
        go.AddComponent(new ParametrosGUITexture { posicion_x = x, posicion_y = y, escala_x = ancho, escala_y = alto, posicion_z = z });
        // Stored with the scene as laid out, so an element that starts hidden already has its
        // rectangle (a hit test does not depend on being shown).
        ParametrosGUITexture.Aplicar(g, go.Transform, x, y, z, ancho, alto);
        return g;
    }

    /// <summary>A rounded box of the shared look (button, panel, inner strip), painted for its own shape.</summary>
    public static GuiTexture Caja(string nombre, GameObject? padre, EstiloCaja estilo, float x, float y, float ancho, float alto, int z, Color? color = null) =>
        Imagen(nombre, padre, x, y, ancho, alto, z, TexturasUi.Caja(estilo, ancho / alto), color);

    /// <summary>A text with its fraction-layout pair.</summary>
    public static GuiText Texto(string nombre, GameObject? padre, float x, float y, float size, int z,
        TextAnchor ancla = TextAnchor.MiddleLeft, TextAlignment alineacion = TextAlignment.Left, Color? color = null, string texto = "")
    {
        var go = Objeto(nombre, padre);
        var t = go.AddComponent(new GuiText { Text = texto, Anchor = ancla, Alignment = alineacion, Color = color ?? ColorTexto, Depth = z });
        go.AddComponent(new PosicionadorGUIText { posicion_x = x, posicion_y = y, size_fuente = size, posicion_z = z });
        go.AddComponent(new ParametrosGUIText { posicion_x = x, posicion_y = y, size_fuente = size });
        ParametrosGUIText.Aplicar(t, go.Transform, x, y, size);
        return t;
    }

    /// <summary>A caption centred on a background (across and up), wherever the background ends up at creation.</summary>
    public static GuiText Rotulo(string nombre, GameObject? padre, ParametrosGUITexture fondo, float size, int z, Color? color = null, string texto = "") =>
        RotuloEn(nombre, padre, fondo, fondo.posicion_x + fondo.escala_x * 0.5f, size, z, TextAnchor.MiddleCenter, TextAlignment.Center, color, texto);

    /// <summary>A caption at a given x, centred up and down on a background.</summary>
    public static GuiText RotuloEn(string nombre, GameObject? padre, ParametrosGUITexture fondo, float x, float size, int z,
        TextAnchor ancla = TextAnchor.MiddleLeft, TextAlignment alineacion = TextAlignment.Left, Color? color = null, string texto = "")
    {
        var t = Texto(nombre, padre, x, fondo.posicion_y, size, z, ancla, alineacion, color, texto);
        t.GameObject.AddComponent(new PosicionadorGUITextRelativoFondo { fondo_guitexture = fondo.GetComponent<GuiTexture>() });
        return t;
    }

    /// <summary>An image centred up and down on a background once the background is placed.</summary>
    public static GuiTexture ImagenEn(string nombre, GameObject? padre, GuiTexture fondo, float x, float ancho, float alto, int z, Texture2D? textura, Color? color = null)
    {
        var fp = fondo.GetComponent<ParametrosGUITexture>()!;
        var g = Imagen(nombre, padre, x, fp.posicion_y, ancho, alto, z, textura, color);
        g.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = fondo });
        return g;
    }

    public static ParametrosGUITexture Fraccion(GuiTexture g) => g.GetComponent<ParametrosGUITexture>()!;

    /// <summary>A button image with its centred caption; returns the image.</summary>
    public static GuiTexture Boton(string nombre, GameObject? padre, float x, float y, float ancho, float alto, int z, out GuiText rotulo,
        float size = 0.016f, EstiloCaja estilo = EstiloCaja.Boton)
    {
        var b = Caja(nombre, padre, estilo, x, y, ancho, alto, z);
        rotulo = Rotulo("Texto" + nombre, padre, Fraccion(b), size, z + 1);
        return b;
    }

    /// <summary>The screen's backdrop, behind everything.</summary>
    public static void Fondo(GameObject padre) =>
        Imagen("Fondo", padre, 0f, 0f, 1f, 1.2f, 0, TexturasUi.Fondo());

    /// <summary>The click every button of a screen plays.</summary>
    public static AudioSource SonidoBoton(GameObject padre)
    {
        var go = Objeto("SonidoBoton", padre);
        return go.AddComponent(new AudioSource { Clip = SonidosUi.Click() });
    }

    /// <summary>The top bar pinned to the top edge, with the money figure.</summary>
    public static HUDDineroBarraSuperior BarraSuperior(GameObject padre)
    {
        var barra = KitPantalla.BarraSuperior(padre.Transform);
        return KitPantalla.Dinero(padre.Transform, barra, 0.02f);
    }

    public static Camera Camara(GameObject? padre, Vector3 posicion, Vector3 mirarA, Color fondo)
    {
        var go = new GameObject("Main Camera", padre?.Transform, "MainCamera");
        go.Transform.Position = posicion;
        go.Transform.LookAt(mirarA);
        return go.AddComponent(new Camera { FieldOfView = 50f, Background = fondo });
    }

    public static Light Luz(GameObject? padre, Vector3 euler, float intensidad, Color? color = null)
    {
        var go = new GameObject("Luz", padre?.Transform);
        go.Transform.Rotation = MathX.Euler(euler.X, euler.Y, euler.Z);
        return go.AddComponent(new Light { Intensity = intensidad, Color = color ?? Color.White });
    }

    public static MeshRenderer Modelo(string nombre, GameObject? padre, Mesh malla, Color color, Vector3 posicion, Vector3 escala)
    {
        var go = new GameObject(nombre, padre?.Transform);
        go.Transform.LocalPosition = posicion;
        go.Transform.LocalScale = escala;
        return go.AddComponent(new MeshRenderer { Mesh = malla, Material = new Material(color) });
    }
}
