"""The shell decoration above the bathtub (h2_3, and small in h2 and room4): the centre of each shell in the
close-up's 1080 x 1080 frame. Each kind sits at the corners of its own figure: three scallops a triangle, five
turban shells a pentagon, seven cowries a heptagon; the figures overlap a little, so only joining shells of
one kind gives a clean figure. content/gameScenes/h2_3.yaml places the shells at these points."""
SIZE = 96   # a shell's square in the close-up
SCALLOPS = [(220, 160), (90, 450), (350, 450)]
TURBANS = [(740, 100), (930, 238), (858, 462), (622, 462), (550, 238)]
COWRIES = [(520, 500), (684, 579), (725, 757), (611, 899), (429, 899), (315, 757), (356, 579)]
