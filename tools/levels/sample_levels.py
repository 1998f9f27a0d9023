"""The sample levels, drawn as text (see samples.py for the tokens).

Levels 1-6 open on fixed boards, because their tutorial steps each accept one swap that must
make the match the step talks about:
  1  cell 5 down: a column of three blues
  2  cell 10 down: a row of four greens (column breaker on cell 17), then cell 19 down: that
     breaker in a row of three
  3  cell 14 down: an L of reds (bomb on cell 14, falling to 38), then cell 38 down: the bomb in
     a row of three; cell 18 down: a T of blues with a row of purples under it (X breaker on
     18, falling to 26), then cell 26 down: the X breaker in a row of three
  4  cell 36 right: a column of five yellows (rainbow on 37, falling to 53), then cell 52 right:
     the rainbow swapped with a sweet
  5  cell 42 right: a column breaker swapped with a row breaker
  6  cell 45 right: a red gingerbread man in a column of three reds
"""

from samples import rules

LEVELS = {}

LEVELS[1] = {
    "fill": "bgry",
    "items": """
        ?  ?  ?  ?  y  b  g  ?  ?
        ?  ?  ?  ?  g  r  y  ?  ?
        ?  ?  ?  ?  ?  b  ?  ?  ?
        ?  ?  ?  ?  ?  b  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?  ?
        #  ?  ?  ?  ?  ?  ?  ?  #
    """,
    "properties": rules(
        "1,1,0,0,1,1", "10,10,10,10,10,10", 18, ["2,12,1", "2,12,5"], (1200, 2600, 4000), 1,
        "Collect 12 blue and 12 red sweets.", "12 mavi ve 12 kırmızı şeker topla.",
        gingerbread="", gingerbread_weight=""),
}

LEVELS[2] = {
    "fill": "bgor",
    "items": """
        ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  g  g  ?  ?
        ?  o  g  r  g  g  ?
        ?  ?  ?  o  ?  g  ?
        ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?
        #  ?  ?  ?  ?  ?  #
    """,
    "properties": rules(
        "1,1,1,0,1,0", "10,10,10,10,10,10", 20, ["6,3", "2,15,2"], (1500, 3200, 5000), 2,
        "Use 3 striped sweets and collect 15 green ones.",
        "3 çizgili şeker kullan ve 15 yeşil şeker topla."),
}

LEVELS[3] = {
    "fill": "bgory",
    "items": """
        ?  ?  b  ?  ?  ?  ?  ?
        ?  o  b  g  g  ?  r  ?
        o  b  p  b  r  r  y  g
        p  p  b  o  ?  ?  r  ?
        o  b  y  b  g  o  r  g
        y  ?  ?  y  b  r  g  r
        ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?
        #  ?  ?  ?  ?  ?  ?  #
    """,
    "properties": rules(
        "1,1,1,1,1,1", "10,10,10,6,10,10", 22, ["7,2", "8,1", "1,3000"], (3000, 5500, 8000), 3,
        "Use 2 wrapped sweets and a cross sweet, and score 3000 points.",
        "2 bomba şeker ve 1 çapraz şeker kullan, 3000 puan topla."),
}

LEVELS[4] = {
    "fill": "bgory",
    "items": """
        ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  y  ?  ?
        ?  ?  ?  ?  ?  y  ?  ?
        ?  ?  ?  ?  y  o  g  ?
        ?  ?  ?  ?  ?  y  ?  ?
        ?  ?  ?  ?  ?  y  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?
    """,
    "waffles": """
        .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .
        .  1  1  .  .  1  1  .
        .  1  2  2  2  2  1  .
        .  1  2  3  3  2  1  .
        .  1  2  2  2  2  1  .
        .  1  1  .  .  1  1  .
        .  .  .  .  .  .  .  .
    """,
    "properties": rules(
        "1,1,1,0,1,1", "10,10,10,10,10,10", 24, ["10,1", "4,30"], (3500, 6500, 9500), 4,
        "Make a rainbow sweet and clear 30 waffle layers.",
        "Bir büyülü şeker yap ve 30 gofret katmanını temizle."),
}

LEVELS[5] = {
    "fill": "bgopry",
    "items": """
        #  ?  ?  ?  ?  ?  ?  ?  #
        ?  ?  M  ?  ?  ?  M  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?  ?
        ?  M  ?  ?  M  ?  ?  M  ?
        ?  ?  ?  ?  ?  ?  o| p- ?
        ?  ?  ?  ?  ?  ?  ?  ?  ?
        ?  M  ?  ?  ?  ?  ?  M  ?
        ?  ?  ?  M  ?  M  ?  ?  ?
        #  ?  ?  ?  ?  ?  ?  ?  #
    """,
    "properties": rules(
        "1,1,1,1,1,1", "10,10,10,10,10,10", 25, ["3,12", "1,6000"], (6000, 9000, 12000), 5,
        "Clear 12 marshmallows and score 6000 points.",
        "12 sakızı temizle ve 6000 puan topla.",
        marshmallow_more_than_target=1),
}

LEVELS[6] = {
    "fill": "bgory",
    "items": """
        ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  r  ?  ?
        ?  ?  ?  ?  ?  Gr ?  ?
        ?  ?  ?  ?  ?  b  r  ?
        ?  ?  ?  ?  ?  ?  y  ?
        ?  ?  ?  ?  ?  ?  ?  ?
        ?  Gy ?  ?  ?  ?  ?  ?
    """,
    "cages": """
        .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .
        X  .  .  .  .  .  .  X
        X  .  .  .  .  .  .  X
        .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .
        .  .  X  .  .  .  .  .
        .  .  X  X  .  .  .  .
        .  .  .  .  .  .  .  .
    """,
    "properties": rules(
        "1,1,1,0,1,1", "10,10,10,10,10,10", 25, ["11,4", "9,7"], (4000, 7000, 10000), 6,
        "Catch 4 gingerbread men and break 7 cages.",
        "4 kurabiye adamı yakala ve 7 kafesi kır.",
        gingerbread="0,0,0,0,1,1", gingerbread_weight="0,0,0,0,2,1",
        gingerbread_max_on_board=2, gingerbread_generate_marker="1,3,4,6"),
}

LEVELS[7] = {
    "items": """
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  C1 C2 C3 C2 C1 .  .
        .  .  .  .  .  .  .  .  .
        Kb .  .  Gg .  .  .  .  Ko
        K? .  .  .  .  .  .  .  K?
        .  .  C4 .  .  .  C5 .  .
        .  .  C6 .  .  .  C4 .  .
        #  .  .  .  .  .  .  .  #
    """,
    "properties": rules(
        "1,1,1,1,1,0", "10,10,10,8,10,10", 28, ["12,28", "13,4", "11,1"], (5000, 9000, 13000), 7,
        "Melt 28 chocolate layers, crack 4 rock candies and catch the gingerbread man.",
        "28 çikolata katmanını erit, 4 çatlamış şekeri kır ve kurabiye adamı yakala."),
}

LEVELS[8] = {
    "items": """
        #  .  .  .  .  .  .  .  #
        .  .  .  c1 .  c2 .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  ^  ^  .  ^  ^  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  #  .  .  .  .
    """,
    "properties": rules(
        "0,1,1,1,1,1", "10,10,10,10,10,10", 26, ["5,3,1", "5,2,2", "2,20,4"], (4500, 8000, 11500), 8,
        "Bring down 3 cherries and 2 strawberries, and collect 20 purple sweets.",
        "3 kiraz ve 2 çilek indir, 20 mor şeker topla.",
        collectible_collect_marker="0,1,2,3,5,6,7,8", collectible_collect_node_marker="67",
        collectible_generate_marker="1,3,5,7", collectible_max_on_board=3),
}

# The test level, opened when the play scene starts without a chosen level: every kind of item,
# floor, waffle and cage once, on a board that still plays.
LEVELS[999] = {
    "items": """
        c20   .     p|    r-    y*    ox    .     .     c7
        .     b|    g-    o*    px    r|    y-    b*    .
        .     g|    o-    p*    rx    y|    b-    g*    .
        @     Kr    C1    Kp    C2    .     C3    Ky    M
        .     o|    p-    r*    ^     yx    bx    gx    .
        .     C4    Kg    C5    _     C6    Ko    Kb    .
        Gb    Gg    Go    Gp    G?    Gr    Gy    K?    .
        c1    c2    c3    c4    c5    c6    c8    c9    c10
        c11   c12   c13   c14   c15   c16   c17   c18   c19
    """,
    "waffles": """
        .  1  2  3  .  3  2  1  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
    """,
    "cages": """
        .  .  .  .  .  .  .  .  .
        .  X  .  .  .  .  .  X  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
    """,
    "properties": rules(
        "1,1,1,1,1,1", "10,10,10,10,10,10", 50,
        ["2,20,3", "3,4", "5,1,7", "12,10"], (2000, 6000, 12000), 1,
        "Test level: 20 orange sweets, 4 marshmallows, the butter and 10 chocolate layers.",
        "Deneme seviyesi: 20 turuncu şeker, 4 sakız, tereyağı ve 10 çikolata katmanı.",
        gingerbread="",
        collectible_collect_marker="", collectible_collect_node_marker="62",
        collectible_generate_marker="", collectible_max_on_board="",
        marshmallow_more_than_target=""),
}
