/*
 * Compares what the hiring scenes show with the staff tables and checks the geometry of the hired
 * panels. Both tests run once per scene and role pair from Escenas, opening the scene through a
 * fresh EquipoFixture. The first looks objects up by names built from a panel suffix and a
 * candidate number, so renaming scene objects breaks it. The second finds the panels by component
 * and shows each one before measuring it.
 */
using Tramo.Engine;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Team;
using Tramo.Game.Tests.Team;
using Xunit;

namespace Tramo.Game.Tests.Reliability;

/// <summary>The hiring screens: every candidate's card, hired panel and confirmation panel tell the same story, and the hired panel's layout.</summary>
public class FichasPersonalTests
{
    public static TheoryData<string, TipoElementoContratado> Escenas() => new()
    {
        { EscenaContratacion.Pilotos, TipoElementoContratado.piloto },
        { EscenaContratacion.Copilotos, TipoElementoContratado.copiloto },
        { EscenaContratacion.Ingenieros, TipoElementoContratado.ingeniero },
    };

    /// <summary>
    /// Suffixes of the bar object names, joined with the bar and candidate numbers below, as in
    /// ValorBarra0_Carta0.
    /// </summary>
    private static readonly string[] Paneles = ["Carta", "Contratado", "Validacion"];

    [Theory]
    [MemberData(nameof(Escenas))]
    public void Every_candidate_shows_the_same_name_face_skills_and_improvements_on_its_three_panels(string escena, TipoElementoContratado rol)
    {
        using var f = new EquipoFixture();
        f.Abrir(escena);
        var nombres = TablasPersonal.Nombres(rol);
        // Collects the distinct faces, so that the count at the end can tell nine different
        // pictures from one repeated.
        var caras = new HashSet<Texture2D?>();
        var m = EquipoFixture.Buscar<AsignadorIconosMejorasPersonal>();
        // The position in each array is the icon slot k checked below, so the order matters. Pilot
        // and co-driver share their first two icons, and the remaining role takes the last branch.
        Texture2D?[] mejoras = rol switch
        {
            TipoElementoContratado.piloto => [m.icono_velocidad_maxima, m.icono_toma_de_curvas, m.icono_desgaste_neumaticos, m.icono_integridad_vehiculo],
            TipoElementoContratado.copiloto => [m.icono_velocidad_maxima, m.icono_toma_de_curvas, m.icono_toma_decisiones, m.icono_estabilidad_vehiculo],
            _ => [m.icono_i_mas_d, m.icono_mecanica, m.icono_aerodinamica, m.icono_fiabilidad],
        };
        // The four icons must differ, otherwise two swapped slots would still pass the comparisons
        // below. Two unset icons would count as one value and fail here.
        Assert.Equal(4, mejoras.Distinct().Count());

        for (int i = 0; i < 9; i++)
        {
            Assert.Equal(nombres[i], f.Texto("Nombre" + i).Text);
            Assert.Equal(nombres[i], f.Texto("NombreContratado" + i).Text);
            Assert.Equal(nombres[i], f.Texto("NombreValidacion" + i).Text);

            var cara = f.Imagen("Cara" + i).Texture;
            // Two missing textures would count as the same object, so the face is required to
            // exist before the panels are compared.
            Assert.NotNull(cara);
            Assert.Same(cara, f.Imagen("CaraContratado" + i).Texture);
            Assert.Same(cara, f.Imagen("CaraValidacion" + i).Texture);
            caras.Add(cara);

            for (int k = 0; k < 3; k++)
            {
                // The table is read by role and skill first, then by candidate.
                float valor = TablasPersonal.Habilidad(rol, k)[i];
                foreach (var n in Paneles)
                {
                    Assert.Equal(FormatoEquipo.Decimal(valor), f.Texto($"ValorBarra{k}_{n}{i}").Text);
                    // Skills are drawn on a scale of ten: a value of 7.5 fills 75 of a background
                    // 100 wide. Each panel is measured against its own background, so the bars may
                    // differ in width between panels.
                    Assert.Equal(valor * 0.1f * f.Imagen($"FondoBarra{k}_{n}{i}").PixelInset.Width, f.Imagen($"Barra{k}_{n}{i}").PixelInset.Width, 2);
                }
            }

            for (int k = 0; k < 4; k++)
            {
                Assert.Same(mejoras[k], f.Imagen($"IconoMejora{k}Contratado{i}").Texture);
                Assert.Same(mejoras[k], f.Imagen($"IconoMejora{k}Validacion{i}").Texture);
            }
        }
        Assert.Equal(9, caras.Count);
    }

    [Theory]
    [MemberData(nameof(Escenas))]
    public void A_hired_panel_lays_its_rows_out_on_its_background(string escena, TipoElementoContratado rol)
    {
        using var f = new EquipoFixture();
        f.Abrir(escena);
        Assert.Equal(rol, EquipoFixture.Buscar<LogicaEscenasMenusContratacion>().tipo_elemento);
        // Goes through the world's objects directly, because panels not yet shown have to be found
        // as well. Objects without the component give null, which OfType drops.
        var paneles = World.Current!.Objects.Select(o => o.GetComponent<PosicionadorPanelContratado>()).OfType<PosicionadorPanelContratado>().ToList();
        Assert.Equal(9, paneles.Count);
        foreach (var c in paneles)
        {
            // A hired panel lays itself out when it is first shown, as on hiring its candidate.
            for (var t = c.GameObject.Transform; t != null; t = t.Parent) t.GameObject.SetActive(true);
            var p = c.fondo_panel!.PixelInset;
            float cara = c.icono_cara!.PixelInset.Height;
            Assert.Equal(p.CenterY, c.icono_cara.PixelInset.CenterY, 3);
            (GuiTexture fondo, GuiTexture barra, GuiText texto, GuiText valor, float fraccion)[] filas =
            [
                (c.fondo_barra_habilidad_0!, c.barra_habilidad_0!, c.texto_habilidad_0!, c.texto_valor_habilidad_0!, 0.85f),
                (c.fondo_barra_habilidad_1!, c.barra_habilidad_1!, c.texto_habilidad_1!, c.texto_valor_habilidad_1!, 0.62f),
                (c.fondo_barra_habilidad_2!, c.barra_habilidad_2!, c.texto_habilidad_2!, c.texto_valor_habilidad_2!, 0.39f),
            ];
            foreach (var (fondo, barra, texto, valor, fraccion) in filas)
            {
                // The offset starts at the panel's bottom but is a fraction of the face's height,
                // not the panel's. A face 100 high puts the three rows at 85, 62 and 39, 23 apart.
                Assert.Equal(p.Y + cara * fraccion, fondo.PixelInset.Y, 3);
                Assert.Equal(fondo.PixelInset.Y, barra.PixelInset.Y, 3);
                // Texts are placed by the panel height, unlike the rows: a panel 200 high lifts
                // the label 20 above its bar.
                Assert.Equal(fondo.PixelInset.Y + 0.1f * p.Height, texto.PixelOffset.Y, 3);
                Assert.Equal(texto.PixelOffset.Y, valor.PixelOffset.Y, 3);
            }
            GuiTexture[] extras = [c.fondo_caracteristicas_adicionales_0!, c.fondo_caracteristicas_adicionales_1!, c.fondo_caracteristicas_adicionales_2!, c.fondo_caracteristicas_adicionales_3!];
            float[] alturas = [0.75f, 0.52f, 0.29f, 0.06f];
            // The additional features use fractions of the panel height, from the top down in
            // steps of 0.23.
            for (int k = 0; k < 4; k++) Assert.Equal(p.Y + alturas[k] * p.Height, extras[k].PixelInset.Y, 3);
            Assert.Equal(p.Y + 0.1f * p.Height, c.fondo_nombre!.PixelInset.Y, 3);
            Assert.Equal(c.fondo_nombre.PixelInset.Y, c.fondo_caracteristica_especial_0!.PixelInset.Y, 3);
        }
    }
}
