#!/usr/bin/env python3
"""Draws the country question's flags: one small SVG per country, "xx.svg" by its two-letter code.

Every flag is a line of the table below: drawing steps separated by ';', each a shape and its
numbers. Positions and sizes are fractions of the flag (x of the width, y of the height; radii
of the height), colours are '#rrggbb' or a letter of PALETTE. The flags are simplified on
purpose: the colours, stripes, crosses, discs, stars and triangles that make each one
recognisable at the size of a list row, with emblems reduced to a plain shape.

Run from anywhere; the files are written beside this script (the output is the same every run):

    python3 content/pictures/flags/make_flags.py
"""

import math
import os

W, H = 300, 200

PALETTE = {
    'r': '#d52b1e', 'w': '#ffffff', 'b': '#0039a6', 'n': '#012169', 'l': '#6cace4',
    'g': '#009b3a', 'd': '#006233', 'y': '#fcd116', 'o': '#ff8200', 'k': '#000000',
    'm': '#8a1538', 'c': '#ce1126',
}

FRANCE = 'v:#002654,w,#ce1126'
NORWAY = 'bg:#ba0c2f;nordic:w,0.28;nordic:#00205b,0.14'
AUSTRALIA = ('bg:n;uj;star:w,0.25,0.75,0.12,7;star:w,0.75,0.2,0.05,7;star:w,0.62,0.45,0.05,7;'
             'star:w,0.87,0.4,0.05,7;star:w,0.75,0.82,0.05,7;star:w,0.81,0.57,0.03')
USA = 'h:' + ','.join(['#b22234', 'w'] * 6 + ['#b22234']) + ';rect:#3c3b6e,0,0,0.4,0.5385;usstars:w,0,0,0.4,0.5385'


def ensign(field, badge):
    """A field with the union flag in the canton and a badge on the fly."""
    return f'bg:{field};uj;{badge}'


FLAGS = {
    'ad': 'v:#10069f,#fedf00,#d50032;rect:#c7a03c,0.45,0.36,0.1,0.28;rect:#d50032,0.47,0.4,0.06,0.2',
    'ae': 'h:#00732f,w,k;rect:#ff0000,0,0,0.25,1',
    'af': 'v:k,#be0000,#007a36;ring:w,0.5,0.5,0.18,0.035;disc:w,0.5,0.5,0.08',
    'ag': ('bg:#ce1126;poly:k,0,0,1,0,0.5,1;poly:#0072c6,0.225,0.45,0.775,0.45,0.5,1;'
           'poly:w,0.34,0.68,0.66,0.68,0.5,1;sun:#fcd116,0.5,0.36,0.13,16'),
    'ai': ensign('n', 'disc:w,0.75,0.5,0.2;disc:#f18a00,0.75,0.45,0.09;rect:#00a0d2,0.69,0.58,0.12,0.08'),
    'al': 'bg:#e41e20;bird:k,0.5,0.5,0.36',
    'am': 'h:#d90012,#0033a0,#f2a800',
    'ao': 'h:#cc092f,k;ring:#ffcb00,0.5,0.5,0.2,0.05;star:#ffcb00,0.47,0.45,0.08;rrect:#ffcb00,0.55,0.58,0.34,0.05,-40',
    'aq': 'bg:#3a7dce;ellipse:w,0.5,0.5,0.28,0.3;disc:#3a7dce,0.62,0.38,0.1',
    'ar': 'h:#74acdf,w,#74acdf;sun:#f6b40e,0.5,0.5,0.13,16;disc:#f6b40e,0.5,0.5,0.07',
    'as': 'bg:#002b7f;poly:#bf0a30,1,0,1,1,0,0.5;poly:w,1,0.1,1,0.9,0.17,0.5;bird:#a75b2b,0.72,0.5,0.22',
    'at': 'h:#ed2939,w,#ed2939',
    'au': AUSTRALIA,
    'aw': 'bg:#418fde;rect:#fbe122,0,0.66,1,0.06;rect:#fbe122,0,0.78,1,0.06;star:w,0.17,0.22,0.14,4,0.3;star:#ef3340,0.17,0.22,0.1,4,0.3',
    'ax': 'bg:#0064ad;nordic:#ffd300,0.3;nordic:#d21034,0.12',
    'az': 'h:#00b5e2,#ef3340,#509e2f;crescent:w,0.47,0.5,0.14;star:w,0.56,0.5,0.06,8',
    'ba': ('bg:#002395;poly:#fecb00,0.27,0,0.77,0,0.77,1;star:w,0.2,0.06,0.045;star:w,0.28,0.25,0.045;'
           'star:w,0.37,0.44,0.045;star:w,0.46,0.63,0.045;star:w,0.55,0.82,0.045'),
    'bb': 'v:#00267f,#ffc726,#00267f;rect:k,0.485,0.25,0.03,0.55;rect:k,0.4,0.5,0.2,0.04;rect:k,0.4,0.25,0.025,0.27;rect:k,0.575,0.25,0.025,0.27',
    'bd': 'bg:#006a4e;disc:#f42a41,0.45,0.5,0.3',
    'be': 'v:k,#fae042,#ed2939',
    'bf': 'h:#ef2b2d,#009e49;star:#fcd116,0.5,0.5,0.16',
    'bg': 'h:w,#00966e,#d62612',
    'bh': 'bg:#ce1126;poly:w,0,0,0.25,0,0.38,0.1,0.25,0.2,0.38,0.3,0.25,0.4,0.38,0.5,0.25,0.6,0.38,0.7,0.25,0.8,0.38,0.9,0.25,1,0,1',
    'bi': ('bg:#ce1126;poly:#1eb53a,0,0,0.5,0.5,0,1;poly:#1eb53a,1,0,0.5,0.5,1,1;saltire:w,0.13;disc:w,0.5,0.5,0.27;'
           'star:#ce1126,0.5,0.39,0.06,6;star:#ce1126,0.43,0.57,0.06,6;star:#ce1126,0.57,0.57,0.06,6'),
    'bj': 'rect:#fcd116,0.4,0,0.6,0.5;rect:#e8112d,0.4,0.5,0.6,0.5;rect:#008751,0,0,0.4,1',
    'bl': FRANCE,
    'bm': ensign('#c8102e', 'disc:w,0.74,0.5,0.19;disc:#00a651,0.74,0.58,0.1'),
    'bn': 'bg:#f7e017;poly:w,0,0.1,1,0.55,1,0.78,0,0.33;poly:k,0,0.33,1,0.78,1,0.95,0,0.5;disc:#cf1126,0.5,0.5,0.16;crescent:#f7e017,0.5,0.52,0.1,0,-0.3,0.8',
    'bo': 'h:#d52b1e,#f9e300,#007934',
    'bq': 'bg:w;poly:#f9e814,0,0,0.48,0,0,0.62;poly:#012a87,0.45,1,1,0.3,1,1;ring:k,0.3,0.42,0.12,0.02;star:#dc171d,0.3,0.42,0.07,6',
    'br': 'bg:#009c3b;poly:#ffdf00,0.08,0.5,0.5,0.09,0.92,0.5,0.5,0.91;disc:#002776,0.5,0.5,0.25;rrect:w,0.5,0.48,0.5,0.04,12',
    'bs': 'h:#00abc9,#fae042,#00abc9;poly:k,0,0,0.45,0.5,0,1',
    'bt': 'poly:#ffd520,0,0,1,0,0,1;poly:#ff4e12,1,0,1,1,0,1;bird:w,0.5,0.5,0.34',
    'bv': NORWAY,
    'bw': 'bg:#75aadb;rect:w,0,0.39,1,0.22;rect:k,0,0.43,1,0.14',
    'by': ('h:#c8313e*2,#4aa657;rect:w,0,0,0.11,1;poly:#c8313e,0.055,0.04,0.09,0.16,0.055,0.28,0.02,0.16;'
           'poly:#c8313e,0.055,0.36,0.09,0.5,0.055,0.64,0.02,0.5;poly:#c8313e,0.055,0.72,0.09,0.84,0.055,0.96,0.02,0.84'),
    'bz': 'bg:#171696;rect:#d90f19,0,0,1,0.1;rect:#d90f19,0,0.9,1,0.1;disc:w,0.5,0.5,0.31;ring:#5b9b46,0.5,0.5,0.26,0.05;disc:#8c5a2b,0.5,0.5,0.1',
    'ca': 'v:#d80621,w*2,#d80621;maple:#d80621,0.5,0.5,0.32',
    'cc': 'bg:#008000;disc:#ffe000,0.23,0.35,0.15;disc:#008000,0.23,0.35,0.08;crescent:#ffe000,0.52,0.5,0.13;star:#ffe000,0.8,0.25,0.05,7;star:#ffe000,0.7,0.55,0.05,7;star:#ffe000,0.88,0.6,0.05,7;star:#ffe000,0.8,0.82,0.05,7',
    'cd': 'bg:#007fff;band:#f7d618,0.21;band:#ce1021,0.14;star:#f7d618,0.17,0.22,0.13',
    'cf': 'h:#003082,w,#289728,#ffce00;rect:#d21034,0.42,0,0.16,1;star:#ffce00,0.14,0.13,0.09',
    'cg': 'bg:#009543;poly:#dc241f,1,0,1,1,0,1;band:#fbde4a,0.22',
    'ch': 'bg:#da291c;rect:w,0.43,0.2,0.14,0.6;rect:w,0.36,0.395,0.28,0.21',
    'ci': 'v:#f77f00,w,#009e60',
    'ck': ensign('n', 'starring:w,0.74,0.52,0.27,15,0.035'),
    'cl': 'h:w,#d52b1e;rect:#0039a6,0,0,0.333,0.5;star:w,0.1665,0.25,0.12',
    'cm': 'v:#007a5e,#ce1126,#fcd116;star:#fcd116,0.5,0.5,0.14',
    'cn': 'bg:#de2910;star:#ffde00,0.17,0.25,0.15;star:#ffde00,0.33,0.1,0.05;star:#ffde00,0.4,0.2,0.05;star:#ffde00,0.4,0.35,0.05;star:#ffde00,0.33,0.45,0.05',
    'co': 'h:#fcd116*2,#003893,#ce1126',
    'cr': 'h:#002b7f,w,#ce1126*2,w,#002b7f',
    'cu': 'h:#002a8f,w,#002a8f,w,#002a8f;poly:#cf142b,0,0,0.45,0.5,0,1;star:w,0.15,0.5,0.13',
    'cv': 'bg:#003893;rect:w,0,0.5,1,0.25;rect:#cf2027,0,0.585,1,0.08;starring:#f7d116,0.37,0.62,0.21,10,0.04',
    'cw': 'bg:#002b7f;rect:#f9e814,0,0.625,1,0.125;star:w,0.12,0.13,0.06;star:w,0.23,0.27,0.09',
    'cx': 'poly:#0021ad,0,0,1,1,0,1;poly:#1c8a42,0,0,1,0,1,1;disc:#ffc639,0.5,0.5,0.16;disc:#1c8a42,0.5,0.5,0.1;star:w,0.12,0.55,0.05,7;star:w,0.22,0.72,0.05,7;star:w,0.08,0.85,0.05,7;star:w,0.3,0.9,0.04,7;bird:#ffc639,0.78,0.3,0.2',
    'cy': 'bg:w;poly:#d57800,0.22,0.45,0.38,0.32,0.6,0.3,0.8,0.18,0.72,0.35,0.56,0.45,0.4,0.5;rrect:#4e5b31,0.42,0.68,0.14,0.05,-25;rrect:#4e5b31,0.58,0.68,0.14,0.05,25',
    'cz': 'h:w,#d7141a;poly:#11457e,0,0,0.5,0.5,0,1',
    'de': 'h:k,#dd0000,#ffce00',
    'dj': 'h:#6ab2e7,#12ad2b;poly:w,0,0,0.5,0.5,0,1;star:#d7141a,0.16,0.5,0.09',
    'dk': 'bg:#c8102e;nordic:w,0.14',
    'dm': ('bg:#006b3f;rect:#fcd116,0.44,0,0.04,1;rect:k,0.48,0,0.04,1;rect:w,0.52,0,0.04,1;'
           'rect:#fcd116,0,0.44,1,0.04;rect:k,0,0.48,1,0.04;rect:w,0,0.52,1,0.04;disc:#d41c30,0.5,0.5,0.2;starring:#00a651,0.5,0.5,0.155,10,0.03'),
    'do': 'bg:w;rect:#002d62,0,0,0.43,0.41;rect:#ce1126,0.57,0,0.43,0.41;rect:#ce1126,0,0.59,0.43,0.41;rect:#002d62,0.57,0.59,0.43,0.41;disc:#006300,0.5,0.5,0.06',
    'dz': 'v:#006233,w;crescent:#d21034,0.52,0.5,0.26,0.25,0,0.8;star:#d21034,0.58,0.5,0.11',
    'ec': 'h:#ffdd00*2,#034ea2,#ed1c24;ellipse:#6b4f2a,0.5,0.45,0.06,0.13;disc:#6cb2e3,0.5,0.42,0.05',
    'ee': 'h:#0072ce,k,w',
    'eg': 'h:#ce1126,w,k;bird:#c09300,0.5,0.5,0.22',
    'eh': 'h:k,w,#007a3d;poly:#c4111b,0,0,0.33,0.5,0,1;crescent:#c4111b,0.55,0.5,0.1,0.3,0,0.8;star:#c4111b,0.6,0.5,0.05',
    'er': 'bg:#ea0437;poly:#12ad2b,0,0,1,0,1,0.5;poly:#4189dd,0,1,1,1,1,0.5;ring:#ffc726,0.24,0.5,0.15,0.03;rect:#ffc726,0.23,0.38,0.02,0.24',
    'es': 'h:#aa151b,#f1bf00*2,#aa151b;rect:#aa151b,0.26,0.37,0.09,0.25;rect:#f1bf00,0.285,0.41,0.04,0.17',
    'et': 'h:#078930,#fcdd09,#da121a;disc:#0f47af,0.5,0.5,0.22;star:#fcdd09,0.5,0.5,0.16',
    'fi': 'bg:w;nordic:#002f6c,0.27',
    'fj': ensign('#68bfe5', 'rect:w,0.64,0.3,0.2,0.38;rect:#ce1126,0.64,0.3,0.2,0.09;cross:#ce1126,0,0.64,0.3,0.2,0.38'),
    'fk': ensign('n', 'disc:w,0.74,0.5,0.17;disc:#0067b1,0.74,0.56,0.1'),
    'fm': 'bg:#75b2dd;star:w,0.5,0.22,0.08;star:w,0.5,0.78,0.08;star:w,0.32,0.5,0.08;star:w,0.68,0.5,0.08',
    'fo': 'bg:w;nordic:#0065bd,0.28;nordic:#ef303e,0.14',
    'fr': FRANCE,
    'ga': 'h:#009e60,#fcd116,#3a75c4',
    'gb': 'ujfull',
    'gd': ('bg:#ce1126;poly:#fcd116,0.09,0.13,0.91,0.13,0.5,0.5;poly:#fcd116,0.09,0.87,0.91,0.87,0.5,0.5;'
           'poly:#007a5e,0.09,0.13,0.5,0.5,0.09,0.87;poly:#007a5e,0.91,0.13,0.5,0.5,0.91,0.87;disc:#ce1126,0.5,0.5,0.12;'
           'star:#fcd116,0.5,0.5,0.08;star:#fcd116,0.3,0.065,0.04;star:#fcd116,0.5,0.065,0.04;star:#fcd116,0.7,0.065,0.04;'
           'star:#fcd116,0.3,0.935,0.04;star:#fcd116,0.5,0.935,0.04;star:#fcd116,0.7,0.935,0.04;ellipse:#ce1126,0.2,0.5,0.03,0.08'),
    'ge': 'bg:w;cross:#ff0000,0.2;smallcross:#ff0000,0.2,0.2,0.14;smallcross:#ff0000,0.8,0.2,0.14;smallcross:#ff0000,0.2,0.8,0.14;smallcross:#ff0000,0.8,0.8,0.14',
    'gf': FRANCE,
    'gg': 'bg:w;cross:#e8112d,0.24;cross:#f9dd16,0.08',
    'gh': 'h:#ce1126,#fcd116,#006b3f;star:k,0.5,0.5,0.16',
    'gi': 'h:w*2,#da000c;rect:#da000c,0.38,0.3,0.24,0.3;rect:#da000c,0.36,0.18,0.07,0.14;rect:#da000c,0.465,0.14,0.07,0.18;rect:#da000c,0.57,0.18,0.07,0.14;rect:#f8d80f,0.48,0.72,0.04,0.18',
    'gl': 'h:w,#d00c33;halfdisc:#d00c33,w,0.37,0.5,0.33',
    'gm': 'h:#ce1126*6,w,#0c1c8c*4,w,#3a7728*6',
    'gn': 'v:#ce1126,#fcd116,#009460',
    'gp': FRANCE,
    'gq': 'h:#3e9a00,w,#e32118;poly:#0073ce,0,0,0.3,0.5,0,1;rect:#9e9e9e,0.47,0.4,0.06,0.2',
    'gr': ('h:' + ','.join(['#0d5eaf', 'w'] * 4 + ['#0d5eaf']) + ';rect:#0d5eaf,0,0,0.37,0.5556;'
           'rect:w,0.148,0,0.074,0.5556;rect:w,0,0.2222,0.37,0.1111'),
    'gs': ensign('n', 'disc:w,0.74,0.5,0.2;rect:#0067b1,0.68,0.42,0.12,0.18'),
    'gt': 'v:#4997d0,w,#4997d0;ring:#4c8c2b,0.5,0.5,0.13,0.03;rrect:#8a8a8a,0.5,0.5,0.28,0.03,40;rrect:#8a8a8a,0.5,0.5,0.28,0.03,-40',
    'gu': 'bg:#c62139;rect:#00297b,0.03,0.045,0.94,0.91;ellipse:#c62139,0.5,0.5,0.14,0.36;ellipse:#6ab2e7,0.5,0.5,0.12,0.32',
    'gw': 'h:#fcd116,#009e49;rect:#ce1126,0,0,0.333,1;star:k,0.1667,0.5,0.11',
    'gy': 'bg:#009e49;poly:w,0,0,1,0.5,0,1;poly:#fcd116,0,0.04,0.92,0.5,0,0.96;poly:k,0,0,0.5,0.5,0,1;poly:#ce1126,0,0.05,0.44,0.5,0,0.95',
    'hk': 'bg:#de2910;flower:w,0.5,0.5,0.3,5',
    'hm': AUSTRALIA,
    'hn': 'h:#0073cf,w,#0073cf;star:#0073cf,0.4,0.43,0.045;star:#0073cf,0.6,0.43,0.045;star:#0073cf,0.5,0.5,0.045;star:#0073cf,0.4,0.57,0.045;star:#0073cf,0.6,0.57,0.045',
    'hr': 'h:#ff0000,w,#171796;checker:#ff0000,w,0.42,0.28,0.16,0.38,5,5',
    'ht': 'h:#00209f,#d21034;rect:w,0.39,0.36,0.22,0.28;disc:#016a16,0.5,0.5,0.07',
    'hu': 'h:#ce2939,w,#477050',
    'id': 'h:#ce1126,w',
    'ie': 'v:#169b62,w,#ff883e',
    'il': 'bg:w;rect:#0038b8,0,0.1,1,0.14;rect:#0038b8,0,0.76,1,0.14;hexagram:#0038b8,0.5,0.5,0.2,5',
    'im': 'bg:#cf142b;rrect:w,0.5,0.38,0.06,0.26,0;rrect:w,0.4,0.57,0.06,0.26,120;rrect:w,0.6,0.57,0.06,0.26,-120;disc:w,0.5,0.5,0.06',
    'in': 'h:#ff9933,w,#138808;ring:#000080,0.5,0.5,0.13,0.02;rays:#000080,0.5,0.5,24,0.13,0.01;disc:#000080,0.5,0.5,0.03',
    'io': ('h:' + ','.join(['w', '#0a2a8a'] * 6) + ';rect:w,0,0,0.5,0.5;uj;rect:#006e3c,0.74,0.45,0.03,0.45;ellipse:#006e3c,0.755,0.42,0.1,0.08;crown:#f7c600,0.755,0.27,0.14'),
    'iq': 'h:#ce1126,w,k;rect:#007a3d,0.3,0.46,0.4,0.06;rect:#007a3d,0.33,0.4,0.03,0.12;rect:#007a3d,0.48,0.4,0.03,0.12;rect:#007a3d,0.63,0.4,0.03,0.12',
    'ir': 'h:#239f40,w,#da0000;ring:#da0000,0.5,0.5,0.09,0.025;rect:#da0000,0.49,0.39,0.02,0.22',
    'is': 'bg:#02529c;nordic:w,0.28;nordic:#dc1e35,0.14',
    'it': 'v:#009246,w,#ce2b37',
    'je': 'bg:w;saltire:#e8112d,0.12;rect:#e8112d,0.45,0.12,0.1,0.14;rect:#f9dd16,0.47,0.15,0.06,0.02;crown:#f9dd16,0.5,0.08,0.08',
    'jm': 'bg:#009b3a;poly:k,0,0,0.5,0.5,0,1;poly:k,1,0,0.5,0.5,1,1;saltire:#fed100,0.12',
    'jo': 'h:k,w,#007a3d;poly:#ce1126,0,0,0.5,0.5,0,1;star:w,0.16,0.5,0.07,7',
    'jp': 'bg:w;disc:#bc002d,0.5,0.5,0.3',
    'ke': 'h:k*6,w,#bb0000*6,w,#006600*6;rrect:w,0.5,0.5,0.04,0.9,35;rrect:w,0.5,0.5,0.04,0.9,-35;ellipse:#bb0000,0.5,0.5,0.09,0.36;ellipse:k,0.5,0.5,0.04,0.33;rect:w,0.49,0.3,0.02,0.4',
    'kg': 'bg:#e8112d;sun:#ffef00,0.5,0.5,0.3,40,0.72;disc:#ffef00,0.5,0.5,0.18;disc:#e8112d,0.5,0.5,0.13;ring:#ffef00,0.5,0.5,0.1,0.015;rect:#ffef00,0.49,0.38,0.02,0.24;rect:#ffef00,0.44,0.49,0.12,0.02',
    'kh': 'h:#032ea1,#e00025*2,#032ea1;rect:w,0.3,0.56,0.4,0.08;poly:w,0.46,0.56,0.5,0.3,0.54,0.56;poly:w,0.35,0.56,0.39,0.38,0.43,0.56;poly:w,0.57,0.56,0.61,0.38,0.65,0.56',
    'ki': ('rect:#ce1126,0,0,1,0.55;rect:#003f87,0,0.55,1,0.45;rect:w,0,0.62,1,0.06;rect:w,0,0.75,1,0.06;rect:w,0,0.88,1,0.06;'
           'halfdisc:#fcd116,#fcd116,0.5,0.55,0.15;rays:#fcd116,0.5,0.55,17,0.28,0.012;rect:#003f87,0,0.55,1,0.07;rect:w,0,0.62,1,0.06;bird:#fcd116,0.5,0.18,0.18'),
    'km': 'h:#ffc61e,w,#ce1126,#3a75c4;poly:#3d8e33,0,0,0.5,0.5,0,1;crescent:w,0.17,0.5,0.17,0.35,0,0.8;star:w,0.24,0.33,0.03;star:w,0.24,0.44,0.03;star:w,0.24,0.56,0.03;star:w,0.24,0.67,0.03',
    'kn': 'bg:#009e49;poly:#ce1126,1,0,1,1,0,1;band:#fcd116,0.23;band:k,0.16;star:w,0.38,0.62,0.07;star:w,0.62,0.38,0.07',
    'kp': 'h:#024fa2*6,w,#ed1c27*15,w,#024fa2*6;disc:w,0.35,0.5,0.21;star:#ed1c27,0.35,0.5,0.19',
    'kr': 'korea',
    'kw': 'h:#007a3d,w,#ce1126;poly:k,0,0,0.25,0.33,0.25,0.67,0,1',
    'ky': ensign('n', 'disc:w,0.74,0.5,0.19;rect:#cc0000,0.69,0.36,0.1,0.1;disc:#0c7bb5,0.74,0.6,0.08'),
    'kz': 'bg:#00afca;sun:#fec50c,0.5,0.42,0.2,32,0.75;disc:#fec50c,0.5,0.42,0.13;bird:#fec50c,0.5,0.68,0.18;rect:#fec50c,0.05,0.05,0.04,0.9',
    'la': 'h:#ce1126,#002868*2,#ce1126;disc:w,0.5,0.5,0.2',
    'lb': 'h:#ed1c24,w*2,#ed1c24;tree:#00a651,0.5,0.5,0.3',
    'lc': 'bg:#66ccff;poly:w,0.3,0.85,0.5,0.12,0.7,0.85;poly:k,0.35,0.85,0.5,0.25,0.65,0.85;poly:#fcd116,0.3,0.85,0.5,0.5,0.7,0.85',
    'li': 'h:#002b7f,#ce1126;crown:#ffd83d,0.25,0.25,0.2',
    'lk': 'bg:#ffbe29;rect:#00534e,0.04,0.06,0.12,0.88;rect:#f7941d,0.16,0.06,0.12,0.88;rect:#8d153a,0.32,0.06,0.64,0.88;bird:#ffbe29,0.64,0.5,0.3',
    'lr': ('h:' + ','.join(['#bf0a30', 'w'] * 5 + ['#bf0a30']) + ';rect:#002868,0,0,0.303,0.4545;star:w,0.1515,0.227,0.15'),
    'ls': 'h:#00209f*3,w*4,#009543*3;poly:k,0.5,0.3,0.6,0.58,0.4,0.58;rect:k,0.47,0.26,0.06,0.06',
    'lt': 'h:#fdb913,#006a44,#c1272d',
    'lu': 'h:#ed2939,w,#00a1de',
    'lv': 'h:#9e3039*2,w,#9e3039*2',
    'ly': 'h:#e70013,k*2,#239e46;crescent:w,0.48,0.5,0.13;star:w,0.56,0.5,0.06',
    'ma': 'bg:#c1272d;pentagram:#006233,0.5,0.5,0.26,5',
    'mc': 'h:#ce1126,w',
    'md': 'v:#0046ae,#ffd200,#cc092f;bird:#b07e55,0.5,0.5,0.3;rect:#cc092f,0.47,0.45,0.06,0.12',
    'me': 'bg:#d3ae3b;rect:#c40308,0.04,0.06,0.92,0.88;bird:#d3ae3b,0.5,0.5,0.4',
    'mf': FRANCE,
    'mg': 'rect:w,0,0,0.333,1;rect:#fc3d32,0.333,0,0.667,0.5;rect:#007e3a,0.333,0.5,0.667,0.5',
    'mh': 'bg:#003893;poly:#dd7500,0,0.98,1,0,1,0.12;poly:w,0,0.98,1,0.12,1,0.24;star:w,0.2,0.24,0.14,24,0.45',
    'mk': 'bg:#d20000;rays:#ffe600,0.5,0.5,8,1.2,0.1;disc:#d20000,0.5,0.5,0.17;disc:#ffe600,0.5,0.5,0.14',
    'ml': 'v:#14b53a,#fcd116,#ce1126',
    'mm': 'h:#fecb00,#34b233,#ea2839;star:w,0.5,0.55,0.32',
    'mn': 'v:#da2032,#015197,#da2032;disc:#ffd900,0.167,0.2,0.05;crescent:#ffd900,0.167,0.31,0.06,0,-0.4,0.8;rect:#ffd900,0.12,0.4,0.095,0.04;rect:#ffd900,0.12,0.47,0.095,0.2;rect:#da2032,0.15,0.5,0.035,0.14;rect:#ffd900,0.12,0.7,0.095,0.04',
    'mo': 'bg:#00785e;flower:w,0.5,0.58,0.18,3;rect:w,0.38,0.72,0.24,0.03;star:#fbd116,0.5,0.2,0.08;star:#fbd116,0.38,0.25,0.045;star:#fbd116,0.62,0.25,0.045;star:#fbd116,0.3,0.34,0.045;star:#fbd116,0.7,0.34,0.045',
    'mp': 'bg:#0071bc;ring:#f4b42a,0.5,0.5,0.33,0.06;ellipse:#9a9a9a,0.5,0.5,0.05,0.3;star:w,0.5,0.45,0.17',
    'mq': FRANCE,
    'mr': 'bg:#00a95c;rect:#d01c1f,0,0,1,0.2;rect:#d01c1f,0,0.8,1,0.2;crescent:#ffd700,0.5,0.44,0.25,0,-0.3,0.85;star:#ffd700,0.5,0.34,0.09',
    'ms': ensign('n', 'disc:#80c8ef,0.74,0.5,0.19;rect:#6b4f2a,0.735,0.42,0.012,0.2;rect:#7bb661,0.7,0.62,0.09,0.05'),
    'mt': 'v:w,#cf142b;smallcross:#9e9e9e,0.11,0.15,0.14;smallcross:#cf142b,0.11,0.15,0.06',
    'mu': 'h:#ea2839,#1a206d,#ffd500,#00a551',
    'mv': 'bg:#d21034;rect:#007e3a,0.25,0.25,0.5,0.5;crescent:w,0.5,0.5,0.18,0.35,0,0.8',
    'mw': 'h:k,#ce1126,#339e35;sun:#ce1126,0.5,0.34,0.16,31,0.6',
    'mx': 'v:#006847,w,#ce1126;ring:#2f7d32,0.5,0.52,0.13,0.02;bird:#8c5a2b,0.5,0.47,0.2',
    'my': ('h:' + ','.join(['#cc0001', 'w'] * 7) + ';rect:#010066,0,0,0.5,0.5714;'
           'crescent:#fc0,0.17,0.286,0.2,0.3,0,0.8;star:#fc0,0.32,0.286,0.12,14,0.45'),
    'mz': 'h:#009739*6,w,k*6,w,#fcdd09*6;poly:#d21034,0,0,0.45,0.5,0,1;star:#fcdd09,0.15,0.5,0.11',
    'na': 'bg:#003580;poly:#009543,1,0,1,1,0,1;band:w,0.2;band:#d21034,0.15;sun:#ffce00,0.17,0.25,0.11,12,0.6;disc:#ffce00,0.17,0.25,0.06',
    'nc': 'h:#0035ad,#ed2939,#009543;disc:#fae600,0.38,0.5,0.3;rect:k,0.365,0.25,0.03,0.5;rect:k,0.33,0.36,0.1,0.04',
    'ne': 'h:#e05206,w,#0db02b;disc:#e05206,0.5,0.5,0.12',
    'nf': 'v:#007934*7,w*9,#007934*7;tree:#007934,0.5,0.52,0.34',
    'ng': 'v:#008751,w,#008751',
    'ni': 'h:#0067c6,w,#0067c6;ring:#c8a96e,0.5,0.5,0.1,0.02;poly:#6cb33f,0.455,0.56,0.545,0.56,0.5,0.43',
    'nl': 'h:#ae1c28,w,#21468b',
    'no': NORWAY,
    'np': 'nepal',
    'nr': 'bg:#002b7f;rect:#ffc61e,0,0.47,1,0.06;star:w,0.25,0.72,0.1,12',
    'nu': 'bg:#fedd00;uj;star:#fedd00,0.25,0.25,0.06',
    'nz': ('bg:n;uj;star:w,0.75,0.2,0.075;star:#c8102e,0.75,0.2,0.05;star:w,0.65,0.45,0.075;star:#c8102e,0.65,0.45,0.05;'
           'star:w,0.86,0.4,0.065;star:#c8102e,0.86,0.4,0.042;star:w,0.75,0.8,0.085;star:#c8102e,0.75,0.8,0.058'),
    'om': 'h:w,#db161b,#008000;rect:#db161b,0,0,0.25,1;rrect:w,0.125,0.16,0.12,0.025,35;rrect:w,0.125,0.16,0.12,0.025,-35;rect:w,0.118,0.08,0.014,0.14',
    'pa': 'bg:w;rect:#da121a,0.5,0,0.5,0.5;rect:#072357,0,0.5,0.5,0.5;star:#072357,0.25,0.25,0.11;star:#da121a,0.75,0.75,0.11',
    'pe': 'v:#d91023,w,#d91023',
    'pf': 'h:#ce1126,w*2,#ce1126;disc:#ffc72c,0.5,0.45,0.13;rect:w,0.36,0.46,0.28,0.12;rect:#083d9c,0.39,0.52,0.22,0.03;rect:#083d9c,0.39,0.58,0.22,0.03',
    'pg': 'poly:k,0,0,1,1,0,1;poly:#ce1126,0,0,1,0,1,1;star:w,0.22,0.55,0.05;star:w,0.12,0.7,0.05;star:w,0.32,0.7,0.05;star:w,0.22,0.88,0.05;bird:#fcd116,0.68,0.32,0.26',
    'ph': 'h:#0038a8,#ce1126;poly:w,0,0,0.5,0.5,0,1;sun:#fcd116,0.16,0.5,0.1,16,0.55;star:#fcd116,0.05,0.1,0.04;star:#fcd116,0.05,0.9,0.04;star:#fcd116,0.42,0.5,0.04',
    'pk': 'bg:#01411c;rect:w,0,0,0.25,1;crescent:w,0.62,0.5,0.3,0.25,-0.2,0.82;star:w,0.7,0.38,0.1',
    'pl': 'h:w,#dc143c',
    'pm': 'bg:#0f4d92;poly:#fcd116,0.3,0.65,0.78,0.65,0.7,0.8,0.36,0.8;poly:#fcd116,0.52,0.15,0.52,0.6,0.3,0.6;poly:#fcd116,0.56,0.2,0.56,0.6,0.74,0.6;rect:w,0,0.88,1,0.12;rect:#0f4d92,0,0.92,1,0.03',
    'pn': ensign('n', 'disc:#5bb646,0.74,0.52,0.19;rect:#f7d117,0.7,0.48,0.08,0.1'),
    'pr': 'h:#ed0000,w,#ed0000,w,#ed0000;poly:#0050f0,0,0,0.45,0.5,0,1;star:w,0.15,0.5,0.12',
    'ps': 'h:k,w,#009736;poly:#ce1126,0,0,0.4,0.5,0,1',
    'pt': 'rect:#006600,0,0,0.4,1;rect:#ff0000,0.4,0,0.6,1;ring:#ffcc00,0.4,0.5,0.19,0.045;rect:w,0.35,0.39,0.1,0.22;rect:#ff0000,0.36,0.41,0.08,0.18;rect:w,0.385,0.45,0.03,0.1',
    'pw': 'bg:#4aadd6;disc:#ffde00,0.45,0.5,0.3',
    'py': 'h:#d52b1e,w,#0038a8;ring:#0038a8,0.5,0.5,0.1,0.015;star:#fedf00,0.5,0.5,0.05',
    'qa': 'bg:#8a1538;poly:w,0,0,0.3,0,0.4,0.055,0.3,0.111,0.4,0.166,0.3,0.222,0.4,0.277,0.3,0.333,0.4,0.388,0.3,0.444,0.4,0.5,0.3,0.555,0.4,0.611,0.3,0.666,0.4,0.722,0.3,0.777,0.4,0.833,0.3,0.888,0.4,0.944,0.3,1,0,1',
    're': FRANCE,
    'ro': 'v:#002b7f,#fcd116,#ce1126',
    'rs': 'h:#c6363c,#0c4076,w;rect:#c6363c,0.3,0.3,0.1,0.4;bird:w,0.35,0.48,0.14;crown:#edb92e,0.35,0.25,0.1',
    'ru': 'h:w,#0039a6,#d52b1e',
    'rw': 'h:#00a1de*2,#fad201,#20603d;sun:#e5be01,0.83,0.28,0.11,24,0.6;disc:#00a1de,0.83,0.28,0.06;disc:#e5be01,0.83,0.28,0.05',
    'sa': 'bg:#006c35;rect:w,0.25,0.3,0.5,0.05;rect:w,0.3,0.4,0.4,0.04;rect:w,0.22,0.66,0.56,0.035;poly:w,0.22,0.66,0.17,0.68,0.22,0.7',
    'sb': 'bg:#0051ba;poly:#215b33,1,0,1,1,0,1;band:#fcd116,0.07;star:w,0.1,0.12,0.05;star:w,0.3,0.12,0.05;star:w,0.2,0.25,0.05;star:w,0.1,0.38,0.05;star:w,0.3,0.38,0.05',
    'sc': 'poly:#003f87,0,1,0,0,0.333,0;poly:#fcd856,0,1,0.333,0,0.667,0;poly:#d62828,0,1,0.667,0,1,0,1,0.333;poly:w,0,1,1,0.333,1,0.667;poly:#007a3d,0,1,1,0.667,1,1',
    'sd': 'h:#d21034,w,k;poly:#007229,0,0,0.35,0.5,0,1',
    'se': 'bg:#006aa7;nordic:#fecc00,0.2',
    'sg': 'h:#ef3340,w;crescent:w,0.18,0.25,0.16,0.3,0,0.82;star:w,0.29,0.15,0.035;star:w,0.24,0.24,0.035;star:w,0.34,0.24,0.035;star:w,0.26,0.34,0.035;star:w,0.32,0.34,0.035',
    'sh': ensign('n', 'disc:#6ab2e7,0.74,0.5,0.19;rect:#fcd116,0.68,0.34,0.12,0.08'),
    'si': 'h:w,#005da4,#ed1c24;rect:#ed1c24,0.22,0.18,0.12,0.22;rect:#005da4,0.23,0.19,0.1,0.19;poly:w,0.24,0.35,0.28,0.27,0.32,0.35',
    'sj': NORWAY,
    'sk': ('h:w,#0b4ea2,#ee1c25;rect:w,0.21,0.2,0.19,0.54;rect:#ee1c25,0.22,0.22,0.17,0.48;rect:w,0.298,0.27,0.014,0.32;'
           'rect:w,0.265,0.33,0.08,0.025;rect:w,0.255,0.42,0.1,0.025;disc:#0b4ea2,0.305,0.7,0.08'),
    'sl': 'h:#1eb53a,w,#0072c6',
    'sm': 'h:w,#5eb6e4;rect:#f1bf31,0.46,0.38,0.08,0.24;crown:#f1bf31,0.5,0.32,0.1',
    'sn': 'v:#00853f,#fdef42,#e31b23;star:#00853f,0.5,0.5,0.13',
    'so': 'bg:#4189dd;star:w,0.5,0.5,0.27',
    'sr': 'h:#377e3f*2,w,#b40a2d*4,w,#377e3f*2;star:#ecc81d,0.5,0.5,0.17',
    'ss': 'h:k*6,w,#da121a*6,w,#078930*6;poly:#0f47af,0,0,0.43,0.5,0,1;star:#fcdd09,0.13,0.5,0.09',
    'st': 'h:#12ad2b*2,#ffce00*3,#12ad2b*2;poly:#d21034,0,0,0.3,0.5,0,1;star:k,0.55,0.5,0.08;star:k,0.8,0.5,0.08',
    'sv': 'h:#0047ab,w,#0047ab;ring:#3a8d3a,0.5,0.5,0.12,0.025;poly:#f3c614,0.455,0.56,0.545,0.56,0.5,0.44',
    'sx': 'h:#dc171d,#012a87;poly:w,0,0,0.5,0.5,0,1;disc:#f9d90f,0.15,0.5,0.09;rect:#3f8ac9,0.12,0.46,0.06,0.1',
    'sy': 'h:#007a3d,w,k;star:#ce1126,0.32,0.5,0.08;star:#ce1126,0.5,0.5,0.08;star:#ce1126,0.68,0.5,0.08',
    'sz': 'h:#3e5eb9*3,#ffd900,#b10c0c*8,#ffd900,#3e5eb9*3;rect:#3e5eb9,0.18,0.48,0.64,0.04;ellipse:w,0.5,0.5,0.17,0.14;poly:k,0.5,0.36,0.67,0.5,0.5,0.64',
    'tc': ensign('n', 'disc:#fcd116,0.74,0.5,0.18;disc:#ea7d24,0.74,0.45,0.05'),
    'td': 'v:#002664,#fecb00,#c60c30',
    'tf': 'bg:#002395;rect:w,0,0,0.42,0.42;rect:#002395,0,0,0.13,0.39;rect:#ef4135,0.26,0,0.13,0.39;star:w,0.62,0.6,0.05;star:w,0.75,0.5,0.05;star:w,0.85,0.62,0.05;star:w,0.7,0.78,0.05;star:w,0.85,0.85,0.05',
    'tg': 'h:#006a4e,#ffce00,#006a4e,#ffce00,#006a4e;rect:#d21034,0,0,0.4,0.6;star:w,0.2,0.3,0.18',
    'th': 'h:#a51931,w,#2d2a4a*2,w,#a51931',
    'tj': 'h:#cc0000*2,w*3,#006600*2;crown:#f8c300,0.5,0.52,0.16;starring:#f8c300,0.5,0.52,0.16,7,0.03,200,340',
    'tk': 'bg:#00247d;poly:#fed100,0.3,0.75,0.85,0.65,0.78,0.72,0.36,0.8;poly:#fed100,0.5,0.25,0.55,0.66,0.5,0.66;star:w,0.2,0.25,0.05;star:w,0.3,0.12,0.05;star:w,0.3,0.4,0.05;star:w,0.4,0.28,0.05',
    'tl': 'bg:#dc241f;poly:#ffc726,0,0,0.5,0.5,0,1;poly:k,0,0,0.33,0.5,0,1;star:w,0.11,0.5,0.09',
    'tm': 'bg:#00843d;rect:#d22630,0.12,0,0.11,1;rect:#ffb81c,0.14,0.1,0.07,0.06;rect:#ffb81c,0.14,0.3,0.07,0.06;rect:#ffb81c,0.14,0.5,0.07,0.06;rect:#ffb81c,0.14,0.7,0.07,0.06;crescent:w,0.33,0.22,0.12,0.35,0,0.8;star:w,0.42,0.13,0.03;star:w,0.45,0.22,0.03;star:w,0.42,0.31,0.03;star:w,0.48,0.16,0.03;star:w,0.48,0.28,0.03',
    'tn': 'bg:#e70013;disc:w,0.5,0.5,0.25;crescent:#e70013,0.48,0.5,0.19,0.3,0,0.8;star:#e70013,0.54,0.5,0.11',
    'to': 'bg:#c10000;rect:w,0,0,0.42,0.5;smallcross:#c10000,0.21,0.25,0.32',
    'tr': 'bg:#e30a17;crescent:w,0.4,0.5,0.25,0.25,0,0.8;star:w,0.56,0.5,0.11',
    'tt': 'bg:#ce1126;bandr:w,0.21;bandr:k,0.15',
    'tv': ensign('#5b97b1', 'star:#ffce00,0.6,0.7,0.05;star:#ffce00,0.7,0.55,0.05;star:#ffce00,0.8,0.8,0.05;star:#ffce00,0.65,0.88,0.05;star:#ffce00,0.9,0.6,0.05;star:#ffce00,0.88,0.3,0.05;star:#ffce00,0.78,0.2,0.05;star:#ffce00,0.93,0.12,0.05;star:#ffce00,0.55,0.35,0.05'),
    'tw': 'bg:#fe0000;rect:#000095,0,0,0.5,0.5;sun:w,0.25,0.25,0.17,12,0.55;disc:#000095,0.25,0.25,0.085;disc:w,0.25,0.25,0.07',
    'tz': 'bg:#1eb53a;poly:#00a3dd,1,0,1,1,0,1;band:#fcd116,0.19;band:k,0.13',
    'ua': 'h:#0057b7,#ffd700',
    'ug': 'h:k,#fcdc04,#d90000,k,#fcdc04,#d90000;disc:w,0.5,0.5,0.2;bird:#8f8f8f,0.5,0.5,0.24',
    'um': USA,
    'us': USA,
    'uy': ('h:' + ','.join(['w', '#0038a8'] * 4 + ['w']) + ';rect:w,0,0,0.37,0.5556;sun:#fcd116,0.185,0.278,0.2,16,0.6;disc:#fcd116,0.185,0.278,0.1'),
    'uz': ('h:#0099b5*10,#ce1126,w*10,#ce1126,#1eb53a*10;crescent:w,0.13,0.16,0.11,0.35,0,0.8;'
           'star:w,0.26,0.1,0.025;star:w,0.32,0.1,0.025;star:w,0.38,0.1,0.025;star:w,0.2,0.2,0.025;star:w,0.26,0.2,0.025;star:w,0.32,0.2,0.025;star:w,0.38,0.2,0.025'),
    'va': 'v:#ffe000,w;rrect:#ffe000,0.75,0.5,0.05,0.42,35;rrect:#c0c0c0,0.75,0.5,0.05,0.42,-35;crown:#ffe000,0.75,0.24,0.12',
    'vc': 'v:#002674,#fcd116*2,#009e60;poly:#009e60,0.4,0.35,0.45,0.5,0.4,0.65,0.35,0.5;poly:#009e60,0.6,0.35,0.65,0.5,0.6,0.65,0.55,0.5;poly:#009e60,0.5,0.55,0.55,0.7,0.5,0.85,0.45,0.7',
    've': 'h:#ffcc00,#00247d,#cf142b;starring:w,0.5,0.6,0.22,8,0.04,200,340',
    'vg': ensign('n', 'disc:#00843d,0.74,0.5,0.19;rect:w,0.72,0.35,0.04,0.3'),
    'vi': 'bg:w;bird:#f4c430,0.5,0.45,0.4;rect:#0c2e6c,0.45,0.4,0.1,0.16;rect:#c8102e,0.47,0.45,0.02,0.11;rect:#c8102e,0.51,0.45,0.02,0.11',
    'vn': 'bg:#da251d;star:#ffff00,0.5,0.5,0.3',
    'vu': 'h:#d21034,#009543;poly:#fdce12,0,0,0.48,0.44,1,0.44,1,0.56,0.48,0.56,0,1;poly:k,0,0,0.44,0.47,1,0.47,1,0.53,0.44,0.53,0,1;poly:k,0,0.1,0.39,0.5,0,0.9;ring:#fdce12,0.13,0.5,0.1,0.025',
    'wf': 'bg:#ed2939;rect:w,0,0,0.36,0.36;rect:#002395,0,0,0.11,0.34;rect:#ed2939,0.22,0,0.12,0.34;poly:w,0.6,0.35,0.8,0.35,0.7,0.5;poly:w,0.6,0.65,0.8,0.65,0.7,0.5;poly:w,0.55,0.4,0.55,0.6,0.7,0.5;poly:w,0.85,0.4,0.85,0.6,0.7,0.5',
    'ws': 'bg:#ce1126;rect:#002b7f,0,0,0.5,0.5;star:w,0.25,0.1,0.05;star:w,0.17,0.23,0.05;star:w,0.33,0.21,0.05;star:w,0.28,0.32,0.03;star:w,0.25,0.42,0.055',
    'ye': 'h:#ce1126,w,k',
    'yt': FRANCE,
    'za': ('rect:#e03c31,0,0,1,0.5;rect:#001489,0,0.5,1,0.5;poly:w,0,0,0.2,0,0.53,0.333,1,0.333,1,0.667,0.53,0.667,0.2,1,0,1;'
           'poly:#007749,0,0,0.12,0,0.49,0.4,1,0.4,1,0.6,0.49,0.6,0.12,1,0,1;poly:#ffb81c,0,0.13,0.39,0.5,0,0.87;poly:k,0,0.2,0.31,0.5,0,0.8'),
    'zm': 'bg:#198a00;rect:#de2010,0.7,0.4,0.1,0.6;rect:k,0.8,0.4,0.1,0.6;rect:#ef7d00,0.9,0.4,0.1,0.6;bird:#ef7d00,0.85,0.2,0.16',
    'zw': 'h:#319208,#ffd200,#de2010,k,#de2010,#ffd200,#319208;polys:w,k,4,0,0,0.45,0.5,0,1;star:#de2010,0.14,0.5,0.1;bird:#ffd200,0.14,0.5,0.09',
}


def col(c):
    return PALETTE.get(c, c)


def fx(v):
    return float(v) * W


def fy(v):
    return float(v) * H


def n(v):
    return f'{v:.2f}'.rstrip('0').rstrip('.')


def star_points(cx, cy, r, points=5, inner=0.382, rot=-90):
    pts = []
    for i in range(points * 2):
        rr = r if i % 2 == 0 else r * inner
        a = math.radians(rot + i * 180 / points)
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return pts


def poly_svg(color, pts, extra=''):
    return f'<polygon fill="{col(color)}"{extra} points="' + ' '.join(f'{n(x)},{n(y)}' for x, y in pts) + '"/>'


class Flag:
    def __init__(self):
        self.parts = []
        self.defs = []
        self.ids = 0

    def add(self, s):
        self.parts.append(s)

    def new_id(self):
        self.ids += 1
        return f'm{self.ids}'


def stripes(f, args, horizontal):
    items = []
    for a in args:
        c, _, weight = a.partition('*')
        items.append((col(c), float(weight or 1)))
    total = sum(w for _, w in items)
    pos = 0.0
    for c, w in items:
        size = w / total
        if horizontal:
            f.add(f'<rect x="0" y="{n(pos * H)}" width="{W}" height="{n(size * H + 0.5)}" fill="{c}"/>')
        else:
            f.add(f'<rect x="{n(pos * W)}" y="0" width="{n(size * W + 0.5)}" height="{H}" fill="{c}"/>')
        pos += size


def union_jack(f, x0, y0, w, h):
    cid = f.new_id()
    f.defs.append(f'<clipPath id="{cid}"><rect x="{n(x0)}" y="{n(y0)}" width="{n(w)}" height="{n(h)}"/></clipPath>')
    s = h / 30
    g = [f'<g clip-path="url(#{cid})">',
         f'<rect x="{n(x0)}" y="{n(y0)}" width="{n(w)}" height="{n(h)}" fill="#012169"/>',
         f'<path d="M{n(x0)},{n(y0)} L{n(x0 + w)},{n(y0 + h)} M{n(x0 + w)},{n(y0)} L{n(x0)},{n(y0 + h)}" stroke="#fff" stroke-width="{n(6 * s)}"/>',
         f'<path d="M{n(x0)},{n(y0)} L{n(x0 + w)},{n(y0 + h)} M{n(x0 + w)},{n(y0)} L{n(x0)},{n(y0 + h)}" stroke="#c8102e" stroke-width="{n(2 * s)}"/>',
         f'<path d="M{n(x0 + w / 2)},{n(y0)} V{n(y0 + h)} M{n(x0)},{n(y0 + h / 2)} H{n(x0 + w)}" stroke="#fff" stroke-width="{n(10 * s)}"/>',
         f'<path d="M{n(x0 + w / 2)},{n(y0)} V{n(y0 + h)} M{n(x0)},{n(y0 + h / 2)} H{n(x0 + w)}" stroke="#c8102e" stroke-width="{n(6 * s)}"/>',
         '</g>']
    f.add(''.join(g))


def band(f, c, t, rising):
    # A diagonal band t (of the height) wide about the diagonal.
    d = math.hypot(W, H)
    ox, oy = (H / d) * t * H, (W / d) * t * H
    if rising:   # bottom-left to top-right
        a, b = (0, H), (W, 0)
        pts = [(a[0] - ox, a[1] - oy), (b[0] - ox, b[1] - oy), (b[0] + ox, b[1] + oy), (a[0] + ox, a[1] + oy)]
    else:        # top-left to bottom-right
        a, b = (0, 0), (W, H)
        pts = [(a[0] + ox, a[1] - oy), (b[0] + ox, b[1] - oy), (b[0] - ox, b[1] + oy), (a[0] - ox, a[1] + oy)]
    f.add(poly_svg(c, pts))


def korea(f):
    f.add(f'<rect width="{W}" height="{H}" fill="#fff"/>')
    cx, cy, r = W / 2, H / 2, H * 0.25
    ang = math.atan2(2, 3)  # the taegeuk leans along the flag's diagonal
    ux, uy = math.cos(ang), math.sin(ang)
    p1 = (cx - ux * r, cy - uy * r)
    p2 = (cx + ux * r, cy + uy * r)
    m1 = (cx - ux * r / 2, cy - uy * r / 2)
    m2 = (cx + ux * r / 2, cy + uy * r / 2)
    f.add(f'<circle cx="{n(cx)}" cy="{n(cy)}" r="{n(r)}" fill="#0047a0"/>')
    f.add(f'<path fill="#cd2e3a" d="M{n(p1[0])},{n(p1[1])} A{n(r)},{n(r)} 0 0 1 {n(p2[0])},{n(p2[1])} '
          f'A{n(r / 2)},{n(r / 2)} 0 0 1 {n(cx)},{n(cy)} A{n(r / 2)},{n(r / 2)} 0 0 0 {n(p1[0])},{n(p1[1])}Z"/>')
    f.add(f'<circle cx="{n(m2[0])}" cy="{n(m2[1])}" r="{n(r / 2)}" fill="#0047a0"/>')
    f.add(f'<circle cx="{n(m1[0])}" cy="{n(m1[1])}" r="{n(r / 2)}" fill="#cd2e3a"/>')
    # The four trigrams: solid and broken bars (1 = solid).
    trigrams = [((-1, -1), (1, 1, 1)), ((1, 1), (0, 0, 0)), ((1, -1), (0, 1, 0)), ((-1, 1), (1, 0, 1))]
    bw, bh, gap = H * 0.25, H * 0.042, H * 0.021
    for (sx, sy), bars in trigrams:
        dist = r + H * 0.19
        tx, ty = cx + sx * ux * dist, cy + sy * uy * dist
        rot = math.degrees(math.atan2(sy * uy, sx * ux)) + 90
        g = [f'<g transform="translate({n(tx)},{n(ty)}) rotate({n(rot)})">']
        for i, solid in enumerate(bars):
            y = (i - 1) * (bh + gap) - bh / 2
            if solid:
                g.append(f'<rect x="{n(-bw / 2)}" y="{n(y)}" width="{n(bw)}" height="{n(bh)}"/>')
            else:
                g.append(f'<rect x="{n(-bw / 2)}" y="{n(y)}" width="{n(bw * 0.45)}" height="{n(bh)}"/>')
                g.append(f'<rect x="{n(bw * 0.05)}" y="{n(y)}" width="{n(bw * 0.45)}" height="{n(bh)}"/>')
        g.append('</g>')
        f.add(''.join(g))


def nepal(f):
    pts = [(0.3, 0.03), (0.72, 0.46), (0.44, 0.46), (0.72, 0.97), (0.3, 0.97)]
    f.add('<polygon fill="#dc143c" stroke="#003893" stroke-width="9" stroke-linejoin="miter" points="'
          + ' '.join(f'{n(fx(x))},{n(fy(y))}' for x, y in pts) + '"/>')
    draw(f, 'crescent:w,0.4,0.28,0.08,0,-0.45,0.85;sun:w,0.4,0.3,0.06,12,0.6;sun:w,0.41,0.74,0.11,12,0.6;disc:w,0.41,0.74,0.07')


def draw(f, recipe):
    for step in recipe.split(';'):
        step = step.strip()
        if not step:
            continue
        kind, _, rest = step.partition(':')
        a = rest.split(',') if rest else []
        if kind == 'bg':
            f.add(f'<rect width="{W}" height="{H}" fill="{col(a[0])}"/>')
        elif kind in ('h', 'v'):
            stripes(f, a, kind == 'h')
        elif kind == 'rect':
            c, x, y, w, h = a
            f.add(f'<rect x="{n(fx(x))}" y="{n(fy(y))}" width="{n(fx(w))}" height="{n(fy(h))}" fill="{col(c)}"/>')
        elif kind == 'poly':
            v = [float(t) for t in a[1:]]
            f.add(poly_svg(a[0], [(v[i] * W, v[i + 1] * H) for i in range(0, len(v), 2)]))
        elif kind == 'polys':
            v = [float(t) for t in a[3:]]
            f.add(poly_svg(a[0], [(v[i] * W, v[i + 1] * H) for i in range(0, len(v), 2)],
                           f' stroke="{col(a[1])}" stroke-width="{a[2]}" stroke-linejoin="miter"'))
        elif kind == 'disc':
            c, x, y, r = a
            f.add(f'<circle cx="{n(fx(x))}" cy="{n(fy(y))}" r="{n(fy(r))}" fill="{col(c)}"/>')
        elif kind == 'ring':
            c, x, y, r, t = a
            f.add(f'<circle cx="{n(fx(x))}" cy="{n(fy(y))}" r="{n(fy(r))}" fill="none" stroke="{col(c)}" stroke-width="{n(fy(t))}"/>')
        elif kind == 'ellipse':
            c, x, y, rx, ry = a
            f.add(f'<ellipse cx="{n(fx(x))}" cy="{n(fy(y))}" rx="{n(fx(rx))}" ry="{n(fy(ry))}" fill="{col(c)}"/>')
        elif kind == 'halfdisc':
            top, bottom, x, y, r = a
            cx, cy, rr = fx(x), fy(y), fy(r)
            f.add(f'<path fill="{col(top)}" d="M{n(cx - rr)},{n(cy)} A{n(rr)},{n(rr)} 0 0 1 {n(cx + rr)},{n(cy)}Z"/>')
            f.add(f'<path fill="{col(bottom)}" d="M{n(cx - rr)},{n(cy)} A{n(rr)},{n(rr)} 0 0 0 {n(cx + rr)},{n(cy)}Z"/>')
        elif kind == 'star':
            c, x, y, r = a[:4]
            points = int(a[4]) if len(a) > 4 else 5
            inner = float(a[5]) if len(a) > 5 else (0.382 if points == 5 else 0.5)
            f.add(poly_svg(c, star_points(fx(x), fy(y), fy(r), points, inner)))
        elif kind == 'sun':
            c, x, y, r, points = a[:5]
            inner = float(a[5]) if len(a) > 5 else 0.7
            f.add(poly_svg(c, star_points(fx(x), fy(y), fy(r), int(points), inner)))
        elif kind == 'starring':
            c, x, y, rr, count, r = a[:6]
            a0 = float(a[6]) if len(a) > 6 else -90
            a1 = float(a[7]) if len(a) > 7 else a0 + 360
            count = int(count)
            full = abs(a1 - a0) >= 360
            for i in range(count):
                t = i / count if full else (i / (count - 1) if count > 1 else 0)
                ang = math.radians(a0 + (a1 - a0) * t)
                f.add(poly_svg(c, star_points(fx(x) + fy(rr) * math.cos(ang), fy(y) + fy(rr) * math.sin(ang), fy(r))))
        elif kind == 'usstars':
            c, x, y, w, h = a
            x0, y0, ww, hh = fx(x), fy(y), fx(w), fy(h)
            for row in range(9):
                cols = 6 if row % 2 == 0 else 5
                for k in range(cols):
                    sx = x0 + ww * ((2 * k + 1 + (row % 2)) / 12)
                    sy = y0 + hh * ((row + 1) / 10)
                    f.add(poly_svg(c, star_points(sx, sy, hh * 0.055)))
        elif kind == 'crescent':
            c, x, y, r = a[:4]
            dx = float(a[4]) if len(a) > 4 else 0.25
            dy = float(a[5]) if len(a) > 5 else 0.0
            ri = float(a[6]) if len(a) > 6 else 0.8
            cx, cy, rr = fx(x), fy(y), fy(r)
            mid = f.new_id()
            f.defs.append(f'<mask id="{mid}"><rect width="{W}" height="{H}" fill="#000"/>'
                          f'<circle cx="{n(cx)}" cy="{n(cy)}" r="{n(rr)}" fill="#fff"/>'
                          f'<circle cx="{n(cx + dx * rr)}" cy="{n(cy + dy * rr)}" r="{n(ri * rr)}" fill="#000"/></mask>')
            f.add(f'<rect width="{W}" height="{H}" fill="{col(c)}" mask="url(#{mid})"/>')
        elif kind == 'nordic':
            c, t = a[0], float(a[1])
            x = float(a[2]) if len(a) > 2 else 0.36
            f.add(f'<rect x="{n(fx(x) - t * H / 2)}" y="0" width="{n(t * H)}" height="{H}" fill="{col(c)}"/>')
            f.add(f'<rect x="0" y="{n(H / 2 - t * H / 2)}" width="{W}" height="{n(t * H)}" fill="{col(c)}"/>')
        elif kind == 'cross':
            # cross:c,t  over the flag; cross:c,0,x,y,w,h  over a part of it
            c, t = a[0], float(a[1])
            x0, y0, w, h = (fx(a[2]), fy(a[3]), fx(a[4]), fy(a[5])) if len(a) > 2 else (0, 0, W, H)
            tt = t * H if t > 0 else h * 0.2
            f.add(f'<rect x="{n(x0 + w / 2 - tt / 2)}" y="{n(y0)}" width="{n(tt)}" height="{n(h)}" fill="{col(c)}"/>')
            f.add(f'<rect x="{n(x0)}" y="{n(y0 + h / 2 - tt / 2)}" width="{n(w)}" height="{n(tt)}" fill="{col(c)}"/>')
        elif kind == 'smallcross':
            c, x, y, s = a
            cx, cy, ss = fx(x), fy(y), fy(s)
            t = ss / 3
            f.add(f'<rect x="{n(cx - t / 2)}" y="{n(cy - ss / 2)}" width="{n(t)}" height="{n(ss)}" fill="{col(c)}"/>')
            f.add(f'<rect x="{n(cx - ss / 2)}" y="{n(cy - t / 2)}" width="{n(ss)}" height="{n(t)}" fill="{col(c)}"/>')
        elif kind == 'saltire':
            c, t = a[0], float(a[1])
            f.add(f'<path d="M0,0 L{W},{H} M{W},0 L0,{H}" stroke="{col(c)}" stroke-width="{n(t * H)}"/>')
        elif kind == 'band':
            band(f, a[0], float(a[1]), rising=True)
        elif kind == 'bandr':
            band(f, a[0], float(a[1]), rising=False)
        elif kind == 'uj':
            union_jack(f, 0, 0, W / 2, H / 2)
        elif kind == 'ujfull':
            union_jack(f, 0, 0, W, H)
        elif kind == 'rays':
            c, x, y, count, length, width = a
            cx, cy, L, wd = fx(x), fy(y), fy(length), float(width)
            for i in range(int(count)):
                ang = 2 * math.pi * i / int(count)
                half = wd  # half the ray's angle, in radians
                p1 = (cx + L * math.cos(ang - half), cy + L * math.sin(ang - half))
                p2 = (cx + L * math.cos(ang + half), cy + L * math.sin(ang + half))
                f.add(poly_svg(c, [(cx, cy), p1, p2]))
        elif kind == 'rrect':
            c, x, y, w, h, rot = a
            cx, cy, ww, hh = fx(x), fy(y), fy(w), fy(h)
            f.add(f'<rect x="{n(-ww / 2)}" y="{n(-hh / 2)}" width="{n(ww)}" height="{n(hh)}" fill="{col(c)}" '
                  f'transform="translate({n(cx)},{n(cy)}) rotate({rot})"/>')
        elif kind == 'checker':
            c1, c2, x, y, w, h, nx, ny = a
            x0, y0, ww, hh, nx, ny = fx(x), fy(y), fx(w), fy(h), int(nx), int(ny)
            for i in range(nx):
                for j in range(ny):
                    cc = c1 if (i + j) % 2 == 0 else c2
                    f.add(f'<rect x="{n(x0 + i * ww / nx)}" y="{n(y0 + j * hh / ny)}" width="{n(ww / nx + 0.3)}" height="{n(hh / ny + 0.3)}" fill="{col(cc)}"/>')
            f.add(f'<rect x="{n(x0)}" y="{n(y0)}" width="{n(ww)}" height="{n(hh)}" fill="none" stroke="{col(c1)}" stroke-width="2"/>')
        elif kind == 'hexagram':
            c, x, y, r, t = a
            cx, cy, rr = fx(x), fy(y), fy(r)
            for rot in (-90, 90):
                pts = [(cx + rr * math.cos(math.radians(rot + k * 120)), cy + rr * math.sin(math.radians(rot + k * 120))) for k in range(3)]
                f.add('<polygon fill="none" stroke="' + col(c) + f'" stroke-width="{t}" points="' + ' '.join(f'{n(px)},{n(py)}' for px, py in pts) + '"/>')
        elif kind == 'pentagram':
            c, x, y, r, t = a
            cx, cy, rr = fx(x), fy(y), fy(r)
            pts = [(cx + rr * math.cos(math.radians(-90 + k * 144)), cy + rr * math.sin(math.radians(-90 + k * 144))) for k in range(5)]
            f.add('<polygon fill="none" stroke="' + col(c) + f'" stroke-width="{t}" stroke-linejoin="miter" points="' + ' '.join(f'{n(px)},{n(py)}' for px, py in pts) + '"/>')
        elif kind == 'flower':
            c, x, y, r, petals = a
            cx, cy, rr, k = fx(x), fy(y), fy(r), int(petals)
            for i in range(k):
                ang = -90 + i * 360 / k if k != 3 else -90 + (i - 1) * 50
                f.add(f'<ellipse cx="0" cy="{n(-rr * 0.5)}" rx="{n(rr * 0.26)}" ry="{n(rr * 0.5)}" fill="{col(c)}" '
                      f'transform="translate({n(cx)},{n(cy)}) rotate({n(ang + 90)})"/>')
        elif kind == 'tree':
            c, x, y, s = a
            cx, cy, ss = fx(x), fy(y), fy(s)
            for i, (top, base, half) in enumerate([(-1.0, -0.35, 0.45), (-0.6, 0.1, 0.65), (-0.2, 0.55, 0.85)]):
                f.add(poly_svg(c, [(cx, cy + top * ss), (cx + half * ss, cy + base * ss), (cx - half * ss, cy + base * ss)]))
            f.add(f'<rect x="{n(cx - ss * 0.08)}" y="{n(cy + ss * 0.55)}" width="{n(ss * 0.16)}" height="{n(ss * 0.3)}" fill="{col(c)}"/>')
        elif kind == 'crown':
            c, x, y, s = a
            cx, cy, ss = fx(x), fy(y), fy(s)
            pts = [(-0.5, 0.3), (-0.5, -0.3), (-0.25, 0.0), (0, -0.45), (0.25, 0.0), (0.5, -0.3), (0.5, 0.3)]
            f.add(poly_svg(c, [(cx + px * ss, cy + py * ss) for px, py in pts]))
        elif kind == 'bird':
            # A spread-winged bird seen from the front: the stand-in for eagles and other emblems.
            c, x, y, s = a
            cx, cy, ss = fx(x), fy(y), fy(s)
            pts = [(0, -0.5), (0.08, -0.3), (0.5, -0.42), (0.42, -0.1), (0.5, -0.05), (0.3, 0.1), (0.12, 0.12),
                   (0.2, 0.45), (0, 0.3), (-0.2, 0.45), (-0.12, 0.12), (-0.3, 0.1), (-0.5, -0.05), (-0.42, -0.1),
                   (-0.5, -0.42), (-0.08, -0.3)]
            f.add(poly_svg(c, [(cx + px * ss, cy + py * ss) for px, py in pts]))
        elif kind == 'maple':
            c, x, y, s = a
            cx, cy, ss = fx(x), fy(y), fy(s)
            pts = [(0, -1), (0.12, -0.72), (0.3, -0.8), (0.24, -0.35), (0.5, -0.6), (0.56, -0.46), (0.82, -0.5),
                   (0.72, -0.22), (0.84, -0.14), (0.44, 0.2), (0.5, 0.36), (0.05, 0.3), (0.05, 0.72), (-0.05, 0.72),
                   (-0.05, 0.3), (-0.5, 0.36), (-0.44, 0.2), (-0.84, -0.14), (-0.72, -0.22), (-0.82, -0.5),
                   (-0.56, -0.46), (-0.5, -0.6), (-0.24, -0.35), (-0.3, -0.8), (-0.12, -0.72)]
            f.add(poly_svg(c, [(cx + px * ss, cy + py * ss * 0.95) for px, py in pts]))
        elif kind == 'korea':
            korea(f)
        elif kind == 'nepal':
            nepal(f)
        else:
            raise ValueError(f'unknown step "{kind}" in "{recipe}"')


def svg(code, recipe):
    f = Flag()
    draw(f, recipe)
    outline = '' if code == 'np' else f'<rect x="1" y="1" width="{W - 2}" height="{H - 2}" fill="none" stroke="#000" stroke-opacity="0.3" stroke-width="2"/>'
    # Bands and strokes that run past the edge are cut at it.
    defs = f'<defs><clipPath id="edge"><rect width="{W}" height="{H}"/></clipPath>{"".join(f.defs)}</defs>'
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="{H}" viewBox="0 0 {W} {H}">'
            f'{defs}<g clip-path="url(#edge)">{"".join(f.parts)}</g>{outline}</svg>\n')


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    for old in os.listdir(here):
        if old.endswith('.svg') and old[:-4] not in FLAGS:
            os.remove(os.path.join(here, old))
    for code, recipe in sorted(FLAGS.items()):
        with open(os.path.join(here, f'{code}.svg'), 'w', encoding='utf-8') as out:
            out.write(svg(code, recipe))
    print(f'{len(FLAGS)} flags written to {here}')


if __name__ == '__main__':
    main()
